using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The team screen's scene object in "renwuxuanze1": the groups of member models, one team shown at a time.</summary>
public sealed class TeamScene : PersistentSingleton<TeamScene>
{
    public List<TeamUI>? Teams = new();

    /// <summary>Shows every group of <paramref name="teamID"/> and hides the others.</summary>
    public void ShowTeam(uint teamID)
    {
        if (Teams is null)
            return;
        foreach (var team in Teams)
        {
            if (!team.Alive())
                continue;
            var shown = team.TeamID >= 0 && (uint)team.TeamID == teamID;
            team.Owner.SetActive(shown);
            if (shown)
                team.RefreshRoles();
        }
    }

    public override void Dispose()
    {
        Teams?.Clear();
        Teams = null;
    }
}
