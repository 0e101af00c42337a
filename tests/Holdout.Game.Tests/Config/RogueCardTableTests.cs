/*
 * Bakes the repository's card tables and checks them against the list of cards the game can build.
 * The bake runs once and is shared; the constructor then loads the text, basic card and node card
 * tables into the models before each test. The theories check single cards and single steps, while
 * the facts look at whole tables: that rows and classes match in both directions, and that pools
 * and family sizes leave no card out of reach.
 */
using Holdout.Tests.Support;
using Holdout.Toolkit.Schema;
using Run.Res;

namespace Holdout.Game.Tests.Config;

/// <summary>
/// The roguelike's card rows as the repository bakes them: every card the game can make has a row of its
/// family, with texts in every language, an icon of RogueInGameCommon and the numbers its effect reads; the
/// pools and the family steps let every card and every node card be reached.
/// </summary>
public class RogueCardTableTests : GameTest
{
    /// <summary>
    /// Lazy because baking is needed once for the whole class; the value is the folder the baked
    /// tables are read from.
    /// </summary>
    private static readonly Lazy<string> Baked = new(() =>
        RepoTables.Bake(DateTime.UtcNow.Date, "cards")
    );

    private static ConfigManager Configs => ConfigManager.Instance;

    /// <summary>Each card id the card factory makes, with how many of its Params numbers its effect reads.</summary>
    public static TheoryData<uint, int> CardsWithAClass =>
        new()
        {
            { 100, 1 },
            { 101, 3 },
            { 102, 2 },
            { 103, 2 },
            { 104, 2 },
            { 105, 1 },
            { 106, 2 },
            { 108, 2 },
            { 110, 2 },
            { 113, 1 },
            { 114, 2 },
            { 115, 2 },
            { 1000, 2 },
            { 1001, 2 },
            { 1002, 3 },
            { 1003, 2 },
            { 200, 1 },
            { 201, 1 },
            { 202, 1 },
            { 203, 3 },
            { 204, 3 },
            { 205, 2 },
            { 206, 1 },
            { 207, 1 },
            { 208, 2 },
            { 211, 3 },
            { 214, 1 },
            { 2000, 2 },
            { 2001, 2 },
            { 2002, 3 },
            { 2003, 1 },
            { 300, 1 },
            { 301, 1 },
            { 302, 1 },
            { 304, 3 },
            { 305, 2 },
            { 306, 1 },
            { 307, 2 },
            { 311, 1 },
            { 313, 1 },
            { 314, 1 },
            { 315, 1 },
            { 316, 2 },
            { 3000, 1 },
            { 3001, 0 },
            { 3002, 1 },
            { 3003, 1 },
        };

    /// <summary>
    /// The cast unboxes the first column, so that column has to stay a uint.
    /// </summary>
    private static readonly HashSet<uint> ClassIds = CardsWithAClass
        .Select(row => (uint)row[0])
        .ToHashSet();

    /// <summary>
    /// Parsed from the UI source in the content folder, so an icon renamed there shows up as a
    /// failing card.
    /// </summary>
    private static readonly PackageDoc Icons = PackageParser.Parse(
        "RogueInGameCommon.xml",
        File.ReadAllText(Path.Combine(RepoTables.ContentDir, "ui", "RogueInGameCommon.xml"))
    );

    /// <summary>
    /// Goes through the game's own deserializer, so the test reads the tables just as the loader
    /// would. A null result is reported with the table's name.
    /// </summary>
    private static T Read<T>(string table)
        where T : class =>
        ConfigLoader.DeserializeObj<T>(File.ReadAllBytes(Path.Combine(Baked.Value, table)))
        ?? throw new InvalidDataException(table);

    /// <summary>
    /// This property and the two below read and parse their file again on each access.
    /// </summary>
    private static BasicCardConfigARRAY Basics => Read<BasicCardConfigARRAY>("BasicCardConfig");

    private static NodeCardConfigARRAY Nodes => Read<NodeCardConfigARRAY>("NodeCardConfig");

    private static CardPoolConfigARRAY Pools => Read<CardPoolConfigARRAY>("CardPoolConfig");

    public RogueCardTableTests()
    {
        Configs.TextConfigModel.AddConfig(Read<TextConfigARRAY>("TextConfig"));
        Configs.BasicCardConfigModel.AddConfig(Basics);
        Configs.NodeCardConfigModel.AddConfig(Nodes);
    }

    [Theory]
    [MemberData(nameof(CardsWithAClass))]
    public void A_card_the_game_makes_has_a_row_of_its_family_with_texts_an_icon_and_its_numbers(
        uint id,
        int numbersRead
    )
    {
        // Ids from 1000 up are node cards and have their row in another table than the basic
        // cards.
        var node = id >= 1000;
        var basic = Configs.BasicCardConfigModel.GetConfig(id);
        var nodeRow = Configs.NodeCardConfigModel.GetConfig(id);
        Assert.True(node ? nodeRow is not null : basic is not null, $"no row for card {id}");
        // Both row types are reduced to the same five values, so the checks below need no further
        // branch. The assertion above guarantees that the chosen row is not null.
        var (type, nameId, descId, parameters, icon) = node
            ? (nodeRow!.Type, nodeRow.NameID, nodeRow.DescID, nodeRow.Params, nodeRow.Icon)
            : (basic!.Type, basic.NameID, basic.DescID, basic.Params, basic.Icon);

        // The family follows from the leading digit of the id: card 205 gives 205 / 100 - 1 = 1,
        // and node card 3002 gives 3002 / 1000 - 1 = 2.
        Assert.Equal(node ? id / 1000 - 1 : id / 100 - 1, type);
        foreach (var text in new[] { nameId, descId })
        {
            var row = Configs.TextConfigModel.GetConfig(text);
            Assert.True(row is not null, $"card {id}: no text {text}");
            Assert.All(
                new[] { row!.textEn, row.textCns, row.textCnt, row.textJpn, row.textKr },
                t => Assert.False(string.IsNullOrWhiteSpace(t), $"card {id}: text {text} is blank")
            );
        }
        // An icon that is not in the package gives a null kind and fails here as well.
        Assert.Equal(ItemKind.Image, Icons.Find(icon)?.Kind);

        var values = Utils.Split(parameters);
        // A row may hold more numbers than the table above states, but not fewer.
        Assert.True(
            values.Count >= numbersRead,
            $"card {id} reads {numbersRead} of \"{parameters}\""
        );
        if (id is 106 or 305)
            Assert.Contains(values[0], new[] { 0f, 1f, 2f }); // a weapon group
        if (id is 102 or 103 or 205)
            Assert.Contains(values[0], new[] { 0f, 1f, 2f }); // a monster type
        if (id == 3002)
            Assert.InRange(values.Count, 1, 6); // one chance per weapon type
    }

    [Fact]
    public void Every_row_has_a_class_and_every_card_and_node_step_can_be_reached()
    {
        var basics = Basics.Items;
        Assert.All(basics, row => Assert.Contains(row.Id, ClassIds));
        Assert.All(Nodes.Items, row => Assert.Contains(row.Id, ClassIds));
        // The two checks above show that each row has a class. Equal counts of distinct ids then
        // prove the reverse, that each class has a row.
        Assert.Equal(
            ClassIds.Count,
            basics.Select(r => r.Id).Concat(Nodes.Items.Select(r => r.Id)).Distinct().Count()
        );

        // A pool offers only cards that have rows, and a card that needs another only beside it.
        var offered = new HashSet<uint>();
        foreach (var pool in Pools.Items)
        {
            Assert.NotEmpty(pool.CardIds);
            foreach (var id in pool.CardIds)
            {
                var row = Configs.BasicCardConfigModel.GetConfig(id);
                Assert.True(row is not null, $"pool {pool.Id}: card {id} has no row");
                // A PreCardID of 0 means the card needs no other card first.
                if (row!.PreCardID != 0)
                    Assert.Contains(row.PreCardID, pool.CardIds);
                offered.Add(id);
            }
        }
        // Offered ids form a set, so this fails for a card that no pool offers and also for an id
        // that occurs twice in the basic card table.
        Assert.Equal(basics.Select(r => r.Id).Order(), offered.Order());

        // The copies a family's cards allow must reach its last step, or its last node card never comes.
        foreach (var family in basics.GroupBy(r => r.Type))
        {
            // A GetMax of 0 still counts as one copy. If a family's copies add up to 11 and its
            // last step is at 12, that step can never be reached.
            var copies = family.Sum(r => (long)Math.Max(1u, r.GetMax));
            var max = Configs.NodeCardConfigModel.GetTypeMax(family.Key);
            Assert.True(max > 0, $"family {family.Key} has no steps");
            Assert.True(copies >= max, $"family {family.Key}: {copies} copies, last step at {max}");
        }
    }

    /// <summary>
    /// A step is granted when it lies above the count before and at or below the count after. From
    /// 5 to 7 the step at 6 is crossed and gives 1001; from 12 to 13 no step is crossed, because 12
    /// was already reached.
    /// </summary>
    public static TheoryData<uint, uint, uint, uint> Steps =>
        new()
        {
            // family, count before a pick, count after it, node card granted (0 none)
            { 0, 0, 1, 0 },
            { 0, 2, 3, 1000 },
            { 0, 3, 4, 0 },
            { 0, 5, 7, 1001 },
            { 0, 4, 9, 1001 }, // a jump over two steps grants only the first
            { 0, 11, 12, 1003 },
            { 0, 12, 13, 0 },
            { 1, 0, 3, 2000 },
            { 1, 8, 9, 2002 },
            { 2, 5, 6, 3001 },
            { 2, 11, 12, 3003 },
            { 3, 0, 12, 0 }, // no such family
        };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_family_count_that_reaches_a_step_grants_its_node_card(
        uint family,
        uint before,
        uint after,
        uint granted
    ) =>
        Assert.Equal(
            granted,
            Configs.NodeCardConfigModel.GetConfig(family, before, after)?.Id ?? 0
        );

    [Fact]
    public void Each_family_has_four_steps_at_three_six_nine_and_twelve_cards()
    {
        var cards = Configs.NodeCardConfigModel;
        foreach (var family in new uint[] { 0, 1, 2 })
        {
            Assert.Equal((4, 12u), (cards.GetTypeStep(family), cards.GetTypeMax(family)));
            Assert.Equal(
                new uint[] { 3, 6, 9, 12 },
                Enumerable.Range(0, 4).Select(i => cards.GetConfig(family, i)!.UnlockNum)
            );
            // Index 3 is the last step, so family 0 ends with 1003 and family 2 with 3003. Index 4
            // is past the end and gives null, not an exception.
            Assert.Equal((family + 1) * 1000 + 3, cards.GetConfig(family, 3)!.Id);
            Assert.Null(cards.GetConfig(family, 4));
        }
        // A family without rows answers zero for both, which the reachability test above relies on
        // to detect a family with no steps.
        Assert.Equal((0, 0u), (cards.GetTypeStep(3), cards.GetTypeMax(3)));
    }
}
