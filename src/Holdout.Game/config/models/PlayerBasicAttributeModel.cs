using Run.Res;

namespace Holdout.Game;

public sealed class PlayerBasicAttributeModel()
    : IdConfigModel<PlayerBasicAttributeARRAY, PlayerBasicAttribute, uint>(static r => r.Id)
{
    private const uint OfferedBelow = 1000;

    /// <summary>A new list of the heroes offered to the player, by ascending order.</summary>
    public List<PlayerBasicAttribute> GetAllHeros()
    {
        var heroes = Rows.Where(static r => r.Id < OfferedBelow && r.CanUse == 1).ToList();
        heroes.Sort(HertSort);
        return heroes;
    }

    public static int HertSort(PlayerBasicAttribute a, PlayerBasicAttribute b) =>
        a.Order.CompareTo(b.Order);
}
