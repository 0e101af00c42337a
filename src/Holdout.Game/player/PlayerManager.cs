using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Profile;

namespace Holdout.Game;

/// <summary>
/// Owns the heroes of one battle: makes them from their templates, sets them up in the fixed order, names the
/// current one, and in the roguelike mode hands over to the second fighting hero when the first falls. The
/// heroes are children of the manager, so they survive the level changes of a roguelike run.
/// </summary>
public sealed partial class PlayerManager : PersistentSingleton<PlayerManager>, IMsgSender
{
    private const string HeroFolder = "Prefab/Player/Player_";

    public readonly List<Player> PlayerList = new();
    public int CurPlayerIndex;

    /// <summary>The hero in play, or null before any exists.</summary>
    public Player? GetCurPlayer() =>
        CurPlayerIndex < PlayerList.Count ? PlayerList[CurPlayerIndex] : null;

    public bool HaveNextPlayer() => CurPlayerIndex < PlayerList.Count - 1;

    /// <summary>An inactive copy of the hero's template under the manager; fails for a hero without one.</summary>
    public Player CreatePlayer(ulong roleId)
    {
        var template =
            HeroAssets.Current.LoadTemplate(HeroFolder + roleId)
            ?? throw new InvalidOperationException($"no hero template {HeroFolder}{roleId}");
        var copy = SceneObject.Instantiate(template);
        copy.SetActive(false);
        var hero =
            copy.GetComponent<Player>()
            ?? throw new InvalidOperationException($"hero template {roleId} has no Player");
        PlayerList.Add(hero);
        copy.Transform.SetParent(Transform);
        return PlayerList[^1];
    }

    public void InitPlayer(
        Player p,
        Vector3 position,
        Quaternion rotation,
        uint heroId,
        uint level,
        uint suppetSkillId,
        uint firstWeaponId,
        uint firstWeaponLevel,
        uint secondWeaponId,
        uint secondWeaponLevel,
        uint initWeaponId
    )
    {
        p.Transform.SetPositionAndRotation(position, rotation);
        p.InitData(heroId, level);
        p.InitDefaultAttribute();
        p.InitSkill(suppetSkillId);
        p.InitFSM();
        p.InitView();
        p.InitWeapon(
            firstWeaponId,
            firstWeaponLevel,
            secondWeaponId,
            secondWeaponLevel,
            initWeaponId
        );
        p.InitRegister();
    }

    /// <summary>Makes and sets up the hero or heroes of the running mode at a start point.</summary>
    public void InitPlayer(Vector3 position, Quaternion rotation)
    {
        switch (LevelManager.Instance?.CurGameMode ?? GameMode.PVE)
        {
            case GameMode.Rogue:
                InitRogueTeam(position, rotation);
                break;
            case GameMode.Sausage:
                InitProfileHero(position, rotation, trialGun: false);
                break;
            default:
                InitProfileHero(position, rotation, trialGun: true);
                break;
        }
    }

    private void InitProfileHero(Vector3 position, Quaternion rotation, bool trialGun)
    {
        var data = ProfileManager.Instance.MyPlayerData;
        var info = data.BaseInfo;
        uint main = info?.CurMainWeaponId ?? 0,
            second = info?.CurSecondaryWeaponId ?? 0;
        uint mainLevel = data.GetWeaponInfo(main)?.Level ?? 1,
            secondLevel = data.GetWeaponInfo(second)?.Level ?? 1;
        var inHand = data.CurWeapon != 0 ? main : second;
        if (
            trialGun
            && LevelManager.Instance is { ExperienceWeapon: true, CurLevelConfig: { } row } director
        )
        {
            if (ConfigManager.Instance.WeaponConfigModel.IsMainWeapon(row.WeaponID))
                (main, mainLevel) = (row.WeaponID, row.WeaponLevel);
            else
                (second, secondLevel) = (row.WeaponID, row.WeaponLevel);
            inHand = row.WeaponID;
            director.ExperienceWeapon = false;
        }
        var heroId = info?.CurRoleId ?? 0;
        var hero = CreatePlayer(heroId);
        var heroLevel = data.GetRoleInfo(heroId)?.Level ?? 1;
        InitPlayer(
            hero,
            position,
            rotation,
            heroId,
            heroLevel,
            0,
            main,
            mainLevel,
            second,
            secondLevel,
            inHand
        );
    }
}
