/*
 * Checks the items a hero can touch or a message can reveal: money, medkits, the exit portal,
 * weapon crates, containers and reveal triggers. Place builds an item with its touch area, Walk
 * puts the hero on it, and a GenerateItem message carrying an item type and a number stands for a
 * reveal. Results are read from the items, the Director and Heard, which holds the messages the
 * constructor asks to listen for. The items must run briefly after being placed, so that they have
 * started and hidden themselves before a reveal is sent.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.Level;

public class PickupTests : LevelTest
{
    /// <summary>
    /// Clear of the touch boxes at the origin, which reach only 1.5 to each side, so the hero
    /// touches nothing until it is walked there.
    /// </summary>
    private static readonly Vector3 Away = new(0f, 0f, -20f);

    public PickupTests() => Listen(MsgType.GetItem, MsgType.Win, MsgType.GuideVisible);

    /// <summary>
    /// The type is set before the caller's set-up runs, and both happen while the object is
    /// inactive, so the item wakes with its final values.
    /// </summary>
    private static T Place<T>(ItemType type, Vector3 at, Action<T>? setUp = null)
        where T : Item, new()
    {
        T item = null!;
        Build(
            type.ToString(),
            at,
            obj =>
            {
                TouchBox(obj);
                item = obj.AddComponent<T>();
                item.ItemType = type;
                setUp?.Invoke(item);
            }
        );
        return item;
    }

    /// <summary>
    /// Counts pickups by the text of the recorded message. The space at the end closes the type's
    /// name, so a longer name with the same beginning is not counted.
    /// </summary>
    private int Caught(ItemType type) =>
        Heard.Count(h => h.StartsWith($"GetItem SceneObject(Player_101) {type} "));

    [Fact]
    public void Money_touched_by_the_hero_is_caught_once_and_removed()
    {
        var hero = MakeHero(at: Away);
        var money = Place<Item>(ItemType.Money, Vector3.Zero, m => m.Num = 5);
        Walk(hero, Vector3.Zero);
        // Still inside the box of the first touch: money that outlived its pickup would be caught
        // a second time here.
        Walk(hero, new Vector3(0.5f, 0f, 0f));
        Assert.Equal(1, Caught(ItemType.Money));
        Assert.Equal(5u, Director.GetMoney());
        Assert.False(money.Alive());
    }

    [Fact]
    public void A_medkit_waits_while_the_hero_is_at_full_health()
    {
        var hero = MakeHero(at: Away);
        var sparkle = new SceneObject("Sparkle");
        var medkit = Place<Item>(
            ItemType.Medkit,
            Vector3.Zero,
            m => (m.Num, m.SubID, m.Effect) = (30, 1, sparkle)
        );
        Walk(hero, Vector3.Zero);
        Assert.Equal(
            (0, true, true),
            (Caught(ItemType.Medkit), medkit.Alive(), sparkle.ActiveSelf)
        );

        // 500 missing leaves room for the whole heal. The hero ends 200 short, so the medkit gave
        // 300 and the cap at full health played no part.
        hero.HP = hero.MaxHp - 500f;
        // The hero leaves and comes back so that the touch begins anew, now with health to
        // restore.
        Walk(hero, Away);
        Walk(hero, Vector3.Zero);
        Assert.Equal(1, Caught(ItemType.Medkit));
        Assert.Equal(hero.MaxHp - 200f, hero.HP);
    }

    [Fact]
    public void The_portal_shows_on_its_reveal_with_any_number_and_a_touch_wins()
    {
        var hero = MakeHero(at: Away);
        var portal = Place<Portal>(ItemType.Portal, Vector3.Zero, p => p.InitActive = false);
        var crate = Place<CaissonBox>(ItemType.Caisson, new Vector3(8f, 0f, 0f));
        Run(0.1f);
        Assert.False(portal.Owner.ActiveSelf);

        // The portal answers to its type alone, whatever the number; crates and containers compare
        // theirs.
        MsgDispatcher.SendLogicMsg(null, MsgType.GenerateItem, [ItemType.Portal, 3]);
        Assert.True(portal.Owner.ActiveSelf);
        // The win is announced when the exit shows, but the battle ends in success only once the
        // hero touches it.
        Assert.Contains("Win", Heard);
        Assert.True(crate.battleEnd);
        crate.Active(true);
        Assert.False(crate.IsActive); // no crate fills once the exit shows

        Walk(hero, Vector3.Zero);
        Assert.Equal(1, Caught(ItemType.Portal));
        Assert.Equal(GameEndType.Success, Director.EndType);
    }

    [Fact]
    public void On_a_level_whose_exit_shows_from_the_start_the_crates_go_on_filling()
    {
        // Under this pass type, showing the exit doesn't mean that the fighting is over, so the
        // reveal must leave battleEnd false and the crate filled.
        Director.CurPassType = GamePassType.Arrive;
        var portal = Place<Portal>(ItemType.Portal, Away, p => p.InitActive = false);
        var crate = Place<CaissonBox>(
            ItemType.Caisson,
            new Vector3(8f, 0f, 0f),
            c => (c.SubID, c.InitActive) = (4, true)
        );
        Run(0.1f);
        MsgDispatcher.SendLogicMsg(null, MsgType.GenerateItem, [ItemType.Portal, 0]);
        Assert.Equal(
            (true, false, true),
            (portal.Owner.ActiveSelf, crate.battleEnd, crate.IsActive)
        );

        // Emptied first, so that the reveal has to fill it again for the last check to pass.
        crate.Inactive();
        MsgDispatcher.SendLogicMsg(null, MsgType.GenerateItem, [ItemType.Caisson, 4]);
        Assert.True(crate.IsActive);
    }

    [Fact]
    public void A_crate_reveal_fills_only_its_number_and_an_empty_crate_pulls_the_full_one_over()
    {
        var hero = MakeHero(at: Away);
        var crates = Enumerable
            .Range(0, 3)
            .Select(i =>
                Place<CaissonBox>(
                    ItemType.Caisson,
                    new Vector3(10f * i, 0f, 10f),
                    c =>
                    {
                        // A chance of 100 makes a main weapon clip certain, so the check on the
                        // revealed crate doesn't hang on a draw.
                        TouchBox(c.Owner); // the empty crate's touch area
                        (c.SubID, c.InitActive, c.MainWeaponChance) = (i, false, 100);
                    }
                )
            )
            .ToList();
        Run(0.1f);
        MsgDispatcher.SendLogicMsg(null, MsgType.GenerateItem, [ItemType.Caisson, 2]);
        Assert.Equal([false, false, true], crates.Select(c => c.IsActive));
        Assert.True(crates[2].IsMainWeaponClip);

        // Stands in for a touch: the catcher is set by hand and the catch called directly. The
        // filling moves from crate 2 to crate 0, so one crate is full before and after.
        crates[0].catcher = hero.Owner;
        crates[0].OnCatch();
        Assert.Equal([true, false, false], crates.Select(c => c.IsActive));
        Assert.Same(crates[0], Director.GetCurrentCaissonBox());
    }

    /// <summary>Draws that always answer <paramref name="value"/>.</summary>
    private sealed class FixedDraw(int value) : Random
    {
        /// <summary>
        /// Replaces only the draw between two bounds, and ignores them.
        /// </summary>
        public override int Next(int minValue, int maxValue) => value;
    }

    private static void Reveal(CaissonBox crate) =>
        MsgDispatcher.SendLogicMsg(null, MsgType.GenerateItem, [ItemType.Caisson, crate.SubID]);

    private static CaissonBox EmptyCrate(Vector3 at, int chance) =>
        Place<CaissonBox>(
            ItemType.Caisson,
            at,
            c =>
            {
                TouchBox(c.Owner);
                (c.InitActive, c.MainWeaponChance) = (false, chance);
            }
        );

    [Fact]
    public void The_crate_skill_raises_the_chance_at_every_reveal_until_the_exit_empties_the_crate()
    {
        var hero = MakeHero(at: Away);
        // The skill's value of 10 is added to the crate's chance at each reveal, provided that its
        // last toucher carries the skill: 30 stays 30 at first, then becomes 40 and 50.
        hero.CurWeapon!.AddSkill(
            hero.CurWeapon.WeaponSkillManager!.CreateWeaponSkill(
                Holdout.Game.WeaponSkill.WeaponSkillType.CaissonBoxMainWeaponNumExtra,
                hero,
                hero.CurWeapon,
                [10f]
            )
        );
        var crate = EmptyCrate(new Vector3(8f, 0f, 0f), 30);
        Run(0.1f);
        Reveal(crate);
        Assert.Equal(30, crate.MainWeaponChance); // nobody has touched it yet

        crate.Inactive();
        Walk(hero, crate.Transform.Position); // touching the empty crate makes the hero its last toucher
        Reveal(crate);
        Assert.Equal(40, crate.MainWeaponChance);
        crate.Inactive();
        // No new touch is needed for the second rise, since the crate still remembers the hero.
        Reveal(crate);
        Assert.Equal(50, crate.MainWeaponChance);

        Director.CurPassType = GamePassType.KillAllMonster;
        // The hero is standing at the crate by now, so an exit placed at its old spot is not
        // touched when it shows.
        Place<Portal>(ItemType.Portal, Away, p => p.InitActive = false);
        Run(0.1f);
        MsgDispatcher.SendLogicMsg(null, MsgType.GenerateItem, [ItemType.Portal, 0]);
        Assert.Equal((true, false), (crate.battleEnd, crate.IsActive));
        Reveal(crate);
        Assert.False(crate.IsActive);
    }

    /// <summary>
    /// The draw is fixed at 99, so a chance of 1 loses by the ordinary rule and main clips can come
    /// only from the lesson. The other rows each break one condition: a chance of 0, a newer level
    /// already open, or another level being played.
    /// </summary>
    [Theory]
    [InlineData(102, 102, 1, true)]
    [InlineData(102, 102, 0, false)]
    [InlineData(102, 103, 1, false)]
    [InlineData(201, 102, 1, false)]
    public void On_the_gun_lesson_while_it_is_the_newest_level_every_draw_gives_main_clips(
        int level,
        int newest,
        int chance,
        bool main
    )
    {
        (Director.CurLevelID, Front.NewestLevel) = (level, newest);
        var crate = EmptyCrate(new Vector3(8f, 0f, 0f), chance);
        Run(0.1f);
        // The random source is shared by the whole process, so it is put back even when the reveal
        // throws; otherwise later tests would draw 99 as well.
        var before = Utils.SharedRandom;
        Utils.SharedRandom = new FixedDraw(99);
        try
        {
            Reveal(crate);
        }
        finally
        {
            Utils.SharedRandom = before;
        }
        Assert.Equal((true, main), (crate.IsActive, crate.IsMainWeaponClip));
    }

    private static ContainerItem Container(int subId, Vector3 at) =>
        Place<ContainerItem>(
            ItemType.Container,
            at,
            c =>
            {
                c.SubID = subId;
                c.anim = c.Owner.AddComponent<ClipPlayer>();
                // Keeps the clip still until the container is opened, so that a playing clip
                // proves the reveal.
                c.anim.PlayOnStart = false;
                c.anim.AddClip(new AnimationClip("", "Active", 1f, false, []));
            }
        );

    [Fact]
    public void A_reveal_trigger_opens_the_container_it_names_and_shows_the_exit_then_goes()
    {
        var hero = MakeHero(at: Away);
        var named = Container(3, new Vector3(0f, 0f, 20f));
        var other = Container(4, new Vector3(10f, 0f, 20f));
        var portal = Place<Portal>(
            ItemType.Portal,
            new Vector3(0f, 0f, 40f),
            p => p.InitActive = false
        );
        // The two lists are read in pairs: container 3 and exit 0. Container 4 is there to show
        // that the number matters.
        var radio = Place<TriggerItem>(
            ItemType.TriggerItem,
            Vector3.Zero,
            t => (t.ItemTypes, t.ItemIDs) = ([ItemType.Container, ItemType.Portal], [3, 0])
        );
        Run(0.1f);

        Walk(hero, Vector3.Zero);
        Assert.Equal((true, false), (named.anim!.IsPlayingClip("Active"), other.anim!.IsPlaying));
        Assert.True(portal.Owner.ActiveSelf);
        Assert.Single(Heard, h => h == "Win");
        Assert.False(radio.Alive());
        Assert.Equal(0, Caught(ItemType.TriggerItem)); // it hands the hero nothing itself
    }

    [Fact]
    public void The_content_crate_sparkles_in_the_colour_of_what_it_holds_and_not_once_emptied()
    {
        Assets.Open(ContentRoot);
        var crate = Templates
            .Instantiate(Assets.Load<SceneObject>("Prefab/Item/Crate")!, Away, null, null)
            .GetComponent<CaissonBox>()!;
        Run(0.1f);
        var sparkle = crate.Renderer;
        Assert.NotNull(sparkle);
        Assert.True(sparkle.Owner.ActiveInHierarchy);

        crate.Active(isMainWeaponClip: true);
        // Read before the next filling, which changes the colour on the same renderer.
        var main = sparkle.Material?.Color;
        crate.Active(isMainWeaponClip: false);
        var secondary = sparkle.Material?.Color;
        Assert.NotNull(main);
        Assert.NotNull(secondary);
        Assert.NotEqual(main, secondary);

        // An emptied crate draws nothing, its sparkle included.
        crate.Inactive();
        Assert.False(sparkle.Owner.ActiveInHierarchy);
    }
}
