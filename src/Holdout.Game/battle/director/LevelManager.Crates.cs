using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

// Ammunition crates of the level: at most one shows its visual at a time.
public sealed partial class LevelManager
{
    /// <summary>Crate rule of the running level: 0 random, 1 nearest to the hero, other values none.</summary>
    public uint refreshCaissonType;
    public readonly List<CaissonBox> CaissonBoxLs = new();

    /// <summary>Pickups that show a pickup hint on the HUD; each adds itself when created.</summary>
    public readonly List<Item> MedkitLs = new();

    /// <summary>Shows one crate when none shows: the nearest to the hero, or a random one, by the level's rule.</summary>
    public void GenerateCaissonBox()
    {
        if (CaissonBoxLs.Exists(static c => c.IsActive))
            return;
        int subId;
        switch (refreshCaissonType)
        {
            case 1:
                subId = NearestCrateSubId();
                break;
            case 0:
                subId = Utils.SharedRandom.Next(0, CaissonBoxLs.Count);
                break;
            default:
                return;
        }
        Send(MsgType.GenerateItem, ItemType.Caisson, subId);
    }

    // Strictly nearer replaces, so among equal distances the first registered wins.
    private int NearestCrateSubId()
    {
        var hero = BattleFront.Current.CurPlayer;
        var at = hero.Alive() ? hero!.Transform.Position : Vector3.Zero;
        var best = 2147483648f;
        var subId = 0;
        foreach (var crate in CaissonBoxLs)
        {
            var d = Vector3.Distance(crate.Transform.Position, at);
            if (d < best)
            {
                best = d;
                subId = crate.SubID;
            }
        }
        return subId;
    }

    /// <summary>The shown crate moves to <paramref name="item"/>, keeping its clip kind.</summary>
    public void ChangeCaissonBox(Item item)
    {
        bool? mainClip = null;
        foreach (var crate in CaissonBoxLs)
            if (crate.IsActive)
            {
                mainClip = crate.IsMainWeaponClip;
                crate.Inactive();
            }
        if (mainClip is { } main && item is CaissonBox box)
            box.Active(main);
    }

    public CaissonBox? GetCurrentCaissonBox() => CaissonBoxLs.Find(static c => c.IsActive);
}
