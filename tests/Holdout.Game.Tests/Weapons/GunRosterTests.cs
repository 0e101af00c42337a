/*
 * Runs three theories for the values of WeaponName and compares the tables with the template
 * library and the sound recipes. They share one lazily loaded tuple: Read runs on first use and
 * its result, or its exception, is kept for the later cases. The number behind the enum value is
 * the key, used both for the Id column and inside the template paths. Rows and Number do the table
 * access, so a missing row shows up as an empty sequence and a cell that is no whole number as 0.
 */
using Holdout.ContentBuild.Sounds;
using Holdout.ContentBuild.Tables;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Tests.Support;

namespace Holdout.Game.Tests.Weapons;

/// <summary>
/// Every gun id the game names, against the repository's own tables and content: its weapon row, level and
/// skill rows, its in-hand and preview models (class by outline, rank by colour and added parts), its shot,
/// its flash and its sounds.
/// </summary>
public class GunRosterTests
{
    private static readonly Lazy<(
        IReadOnlyDictionary<string, TableData> Tables,
        ContentLibrary Lib,
        HashSet<string> Sounds
    )> Content = new(Read);

    private static (IReadOnlyDictionary<string, TableData>, ContentLibrary, HashSet<string>) Read()
    {
        // Table errors stop the load before the templates are read, and since the Lazy keeps the
        // exception, the cases that touch Content then fail with that same list.
        var dir = RepoFolder.Content;
        var (_, tables, errors) = TableBaker.Load(dir);
        Assert.Empty(errors);
        var lib = CleanContent.Read(dir);
        // Ordinal comparison makes a sound name that differs from its recipe id only in case count
        // as missing.
        var sounds = Directory
            .GetFiles(Path.Combine(dir, "sounds"), "*.yaml")
            .SelectMany(f => RecipeReader.ReadFile(f, []))
            .Select(r => r.Id)
            .ToHashSet(StringComparer.Ordinal);
        return (tables, lib, sounds);
    }

    public static TheoryData<WeaponName> Guns => new(Enum.GetValues<WeaponName>());

    /// <summary>
    /// Filters again at each enumeration, and returns nothing for an unknown id, which is why
    /// callers wrap it in Assert.Single where exactly one row is required.
    /// </summary>
    private static IEnumerable<TableRow> Rows(string table, long id) =>
        Content.Value.Tables[table].Rows.Where(r => Number(r, "Id") == id);

    /// <summary>
    /// An empty cell, a word and "1.5" all become 0, so a check that must tell those from a real 0
    /// cannot use this.
    /// </summary>
    private static long Number(TableRow row, string column) =>
        long.TryParse(row.Get(column), out var n) ? n : 0;

    [Theory]
    [MemberData(nameof(Guns))]
    public void Each_gun_has_its_rows_levels_and_skills(WeaponName gun)
    {
        // The thousands digit of the id is the weapon type: 2001 / 1000 = 2. Ids from 9000 up are
        // type 6 instead of 9.
        var id = (long)gun;
        var row = Assert.Single(Rows("WeaponConfig", id));
        var type = Number(row, "WeaponType");
        Assert.Equal(id >= 9000 ? 6 : id / 1000, type);
        var rank = Number(row, "Rank");
        Assert.InRange(rank, 1, 4);

        var dummy = Content
            .Value.Tables["WeaponDummyConfig"]
            .Rows.ToDictionary(r => Number(r, "Id"), r => Number(r, "Value"));
        // A gun whose PutIn is 0 has a single level. The others take their top level from dummy
        // row 1, 2 or 3 by rank, ranks 3 and 4 sharing row 3.
        var top =
            Number(row, "PutIn") == 0
                ? 1
                : dummy[
                    rank <= 1 ? 1
                    : rank == 2 ? 2
                    : 3
                ];
        var levels = Rows("WeaponLevelConfig", id).ToList();
        // The sorted levels must be exactly 1 to top, so a gap, a duplicate and a level above the
        // top each fail.
        Assert.Equal(
            Enumerable.Range(1, (int)top).Select(l => (long)l),
            levels.Select(r => Number(r, "Level")).Order()
        );

        var last = levels.Single(r => Number(r, "Level") == top);
        // A 0 in the list is an empty slot and a row without the cell has no skills, so neither
        // counts below.
        var slots = last.Cells.TryGetValue("WeaponSkills", out var cell)
            ? cell.Values.Select(long.Parse).Where(s => s != 0).ToList()
            : [];
        // Type 6 guns may have any number of skills, but those they do have still need a level 1
        // row in the loop below.
        if (type < 6)
            Assert.Equal(
                rank == 1 ? 0
                    : rank == 2 ? 1
                    : 2,
                slots.Count
            );
        foreach (var slot in slots)
            Assert.Contains(Rows("WeaponSkillLevelConfig", slot), r => Number(r, "Level") == 1);
    }

    /// <summary>The weapon screen shows damage as its table holds it: whole numbers, as players read them.</summary>
    [Theory]
    [MemberData(nameof(Guns))]
    public void Each_gun_deals_whole_damage_at_every_level(WeaponName gun)
    {
        foreach (var row in Rows("WeaponLevelConfig", (long)gun))
        {
            // Parsed with the invariant culture so that a decimal point reads the same on any
            // machine. A damage of 12.5 rounds to 12 and fails; text that is no number throws
            // instead of becoming 0.
            var damage = float.Parse(
                row.Get("Damage"),
                System.Globalization.CultureInfo.InvariantCulture
            );
            Assert.True(damage == MathF.Round(damage), $"level {row.Get("Level")} deals {damage}");
        }
    }

    [Theory]
    [MemberData(nameof(Guns))]
    public void Each_gun_shows_its_class_and_rank_fires_a_visible_shot_and_sounds(WeaponName gun)
    {
        var (_, lib, sounds) = Content.Value;
        var id = (long)gun;
        var row = Assert.Single(Rows("WeaponConfig", id));
        var (type, rank) = (Number(row, "WeaponType"), Number(row, "Rank"));

        var held = lib.Templates.Get($"Prefab/Weapon/Weapon{id}");
        Assert.NotNull(held);
        // Type 3 covers two outlines, told apart by the number of targets: more than one makes it
        // a shotgun.
        var kind = type switch
        {
            1 => "pistol",
            2 => "rifle",
            3 => Number(row, "TargetNum") > 1 ? "shotgun" : "marksman",
            4 => "sniper",
            5 => "crossbow",
            _ => id == 9001 ? "flamethrower" : "minigun",
        };
        // Rank 1 and type 6 use the plain mesh name; a rank 3 rifle must show "rifle_3/Model".
        var model = type < 6 && rank > 1 ? $"{kind}_{rank}" : kind;
        var body = held.Transform.Find("Model")?.Owner.GetComponent<MeshRenderer>();
        Assert.Equal($"{model}/Model", body?.Mesh?.Name);

        var preview = lib.Templates.Get($"Prefab/Weapon/UI/UIWeapon{id}");
        Assert.NotNull(preview);
        // Parts build up with rank, and the tuple also demands absence: a rank 2 gun has a Sight
        // and must have neither Mag nor Brake.
        if (type < 6)
            foreach (var shown in new[] { held.Transform, preview.Transform })
                Assert.Equal(
                    (rank >= 2, rank >= 3, rank >= 4),
                    (
                        shown.FindDeep("Sight") is not null,
                        shown.FindDeep("Mag") is not null,
                        shown.FindDeep("Brake") is not null
                    )
                );

        var view = held.GetComponent<WeaponView>();
        Assert.NotNull(view);
        Assert.Contains(view.FireEffects, e => e.Effect.Length > 0);
        // Firearms throw a spent case to their right at each shot; a bow string and a flame leave none.
        if (type == 5 || id == 9001)
            Assert.Null(view.BulletEffect);
        else
        {
            Assert.NotNull(view.BulletEffect);
            Assert.NotEmpty(view.BulletEffect.Effect);
            var thrown = view.BulletEffect.Transform.Forward;
            Assert.True(thrown.X > 0.5f && thrown.Y > 0f, $"the case flies along {thrown}");
        }

        var bullet = row.Get("BulletName");
        if (id != 9001) // the flamethrower's fire is its flame, not bullets
        {
            var shot = lib.Templates.Get($"Prefab/Bullet/{bullet}");
            // The sniper's bullets pierce and the crossbow's bolts leave a bomb; the others strike once.
            var flies = type switch
            {
                4 => typeof(AWPBullet),
                5 => typeof(CrossbowBullet),
                _ => typeof(Bullet),
            };
            // Compares the exact runtime type, since looking up Bullet also finds classes derived
            // from it; a sniper shot with a plain Bullet fails.
            Assert.Equal(flies, shot?.GetComponent<Bullet>()?.GetType());
            Assert.NotEmpty(shot!.GetComponentsInChildren<MeshRenderer>());
        }
        Assert.Contains(row.Get("AudioName"), sounds);
        Assert.Contains(row.Get("ReloadAudioName"), sounds);
    }
}
