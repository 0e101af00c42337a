/*
 * Leaves a gift where its host enemy stands when an EnemyDeath message names that host; it does
 * not listen at all if the profile already holds the mission at creation.
 */
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>On an enemy of the scene: its death leaves the gift that carries the mission.</summary>
public sealed class SurpriseSystemEnemyDrop : SurpriseListener
{
    public const string GiftPath = "SurpriseSystem/Kid'sGift";

    public uint MissionID;
    public Enemy? Host;

    protected override MsgType[] Registered => [MsgType.EnemyDeath];

    protected override void OnCreate()
    {
        if (!(SurpriseSystem.Profile?.CheckSurpriseIds(MissionID) ?? false))
            Listen(MsgType.EnemyDeath, EnemyDeath);
    }

    private void EnemyDeath(List<object> p)
    {
        // The message may concern another enemy, so reference identity decides whether this host
        // died.
        if (Host is null || p.Count < 1 || !ReferenceEquals(p[0], Host))
            return;
        if (HeroAssets.Current.LoadTemplate(GiftPath) is { } gift)
            Templates.Instantiate(gift, Host.Transform.Position, null, null);
    }
}
