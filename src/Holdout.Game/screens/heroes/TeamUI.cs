using Holdout.Engine;
using Holdout.Game.Profile;

namespace Holdout.Game;

/// <summary>One team's group of member models in the team scene.</summary>
public sealed class TeamUI : Behaviour
{
    public int TeamID;
    public List<TeamUIHero> heroes = new();

    /// <summary>Each member's pose, and the grey look on those the player does not own.</summary>
    public void RefreshRoles()
    {
        var data = ProfileManager.Exists ? ProfileManager.Instance.MyPlayerData : null;
        foreach (var hero in heroes)
        {
            if (!hero.Alive())
                continue;
            hero.InitAni();
            hero.SetLockStatus(data?.GetRoleInfo((uint)hero.RoleID) is null);
        }
    }
}
