using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Game.Ads;
using Holdout.Game.Tests.Fight;

namespace Holdout.Game.Tests.Flow;

/// <summary>
/// A campaign battle played from the lobby to its result screen over the real game: the server, the tables,
/// the director, the hero, the zombies, the HUD and the result screen. Level 101's row is pointed at a short
/// street of this fixture and given the objective and time limit of the test; the server does not read either.
/// </summary>
public abstract class FlowTest : FightTest
{
    protected const int Level = 101;

    /// <summary>
    /// The exit ahead of the start, two pass objects of id 7 on the way, a line behind the start that calls the
    /// second pack, and two packs down the road: the first wakes by itself and, wiped out, starts the second,
    /// the key group.
    /// </summary>
    private const string Street = """
        name: Flow_Street
        extends: _dusk
        hero: [0, 24, 0]
        place:
          - [Level/Portal, 0, 60]
          - { template: Level/Medkit, at: [-6, 40], components: [Item: { ItemType: PassObj, SubID: 7, Num: 1 }] }
          - { template: Level/Medkit, at: [6, 44], components: [Item: { ItemType: PassObj, SubID: 7, Num: 1 }] }
          - { template: Level/MonsterTrigger, at: [0, 16], components: [Item: { SubID: 2 }] }
        waves:
          - at: [0, 150]
            components: [PveEnemyGroup: { groupId: 1, autoGenerate: true, TriggerNextGroupId: 2 }]
            teams:
              - { at: [-3, 0], components: [PveEnemyTeam: { enemyTemplates: [Prefab/Enemy/Zombie01], monsterId: 501 }] }
          - at: [0, 170]
            components: [PveEnemyGroup: { groupId: 2, isKeyGroup: true, delayTime: 1 }]
            teams:
              - { at: [3, 0], components: [PveEnemyTeam: { enemyTemplates: [Prefab/Enemy/Zombie02], monsterId: 502 }] }
        """;

    protected static readonly Vector3 PortalAt = new(0f, 0f, 60f);

    protected static readonly Vector3 SecondPackTrigger = new(0f, 0f, 16f);

    protected static LevelManager Director => LevelManager.Instance!;

    protected static UI_Settlement_Ctrl? Result =>
        UIManager.Instance?.GetUIControl<UI_Settlement_Ctrl>();

    protected static UI_HUD_Ctrl? Hud => UIManager.Instance?.GetUIControl<UI_HUD_Ctrl>();

    /// <summary>The placeholder video being shown, once the ad front has started one.</summary>
    protected PlaceholderVideoSdk? Video;

    private readonly Action<PlaceholderVideoSdk>? _card = PlaceholderVideoSdk.ShowCard;

    protected FlowTest() => PlaceholderVideoSdk.ShowCard = sdk => Video = sdk;

    public override void Dispose()
    {
        PlaceholderVideoSdk.ShowCard = _card;
        base.Dispose();
    }

    /// <summary>Starts the fixture's street with <paramref name="objective"/>; returns once the battle has begun.</summary>
    protected void Play(GamePassType objective, uint[] passParams, uint timeLimit = 0)
    {
        Enter(
            Level,
            () =>
            {
                AddStreet();
                SetRow(objective, passParams, timeLimit);
            }
        );
        Begun(objective);
    }

    /// <summary>
    /// Plays the street again after clearing it once, as the lobby's next start: a first visit of the first
    /// levels spares the hero's life, a replay does not.
    /// </summary>
    protected void Replay(GamePassType objective, uint[] passParams, uint timeLimit = 0)
    {
        Play(GamePassType.Arrive, []);
        Walk(PortalAt);
        AssertSettled("Finish");
        Seconds(1);
        Tap(
            Result!.pCom.m_Win.m_NextBtn0.Visible
                ? Result.pCom.m_Win.m_NextBtn0
                : Result.pCom.m_Win.m_NextBtn1
        );
        Assert.True(
            Game.RunUntil(
                () => !Director.InGame && Ui.GetUIControl<UI_MainUI_Ctrl>() is not null,
                600
            ),
            "not back in the lobby"
        );
        SetRow(objective, passParams, timeLimit);
        Net.NetworkManager.Instance.PveStartGame(Level, false, false);
        Assert.True(Game.RunUntil(() => Hero is { InActiveState: true }, 1200), "no hero in play");
        Begun(objective);
    }

    private static void SetRow(GamePassType objective, uint[] passParams, uint timeLimit)
    {
        var row = ConfigManager.Instance.LevelConfigModel.GetConfig(Level)!;
        row.SceneName = "Flow_Street";
        row.Type = (uint)objective;
        row.PassParams = [.. passParams];
        row.TimeLimit = timeLimit;
        row.GuidePic = 0;
    }

    private void Begun(GamePassType objective)
    {
        Assert.True(Game.RunUntil(() => Hud is not null, 600), "the battle windows did not open");
        Assert.Equal(objective, Director.CurPassType);
    }

    private static void AddStreet()
    {
        var library = Assets.Library!;
        // the street's base and the bases it stands on, read from their files
        LevelDef? Base(string name)
        {
            var file = Path.Combine(library.Root, "levels", name + ".yaml");
            return File.Exists(file)
                ? LevelReader.Read(YamlDoc.Load(library.Root, file), Base, library.LevelNames)
                : null;
        }
        var level = LevelReader.Read(
            YamlDoc.Parse("Flow_Street.yaml", Street),
            Base,
            library.LevelNames
        );
        var report = new ContentReport();
        library.Scenes.Add(level.ToScene(library.LevelNames), report);
        Assert.Empty(report.Problems);
    }

    protected static Portal ThePortal => World.FindAll<Portal>(true).Single();

    protected static bool PortalShown => ThePortal.Owner.ActiveSelf;

    /// <summary>Puts the hero where <paramref name="to"/> is and lets the touch areas see it.</summary>
    protected void Walk(Vector3 to)
    {
        Hero!.Transform.Position = to;
        Game.Run(6);
    }

    /// <summary>The living zombies, revealed ones only.</summary>
    protected static List<Zombie> Living => Zombies().Where(z => !z.IsDeath).ToList();

    /// <summary>A hit from the hero that no zombie survives.</summary>
    protected static void Kill(Zombie zombie) =>
        zombie.OnHit(new AttackInfo(Hero, zombie.MaxHp * 10f, AttackType.Boom));

    /// <summary>Waits for a revealed zombie and kills it.</summary>
    protected void KillNext()
    {
        Assert.True(Game.RunUntil(() => Living.Count > 0, 600), "no zombie came");
        Kill(Living[0]);
        Game.Run(2);
    }

    /// <summary>A blow no hero survives.</summary>
    protected static void Slay() =>
        Hero!.OnHit(new AttackInfo(Hero, Hero.MaxHp * 10f, AttackType.Default));

    protected void Seconds(float s) => Game.Run((int)MathF.Ceiling(s * 60f));

    /// <summary>The result screen shows <paramref name="page"/> with the server's settlement on it.</summary>
    protected void AssertSettled(string page)
    {
        Assert.True(Game.RunUntil(() => Result is { Settled: true }, 600), "no settlement came");
        Assert.Equal(page, Result!.pCom.m_Ctrl.SelectedPage);
        Assert.False(Director.InGame && Director.EndType == GameEndType.None);
    }
}
