/*
 * Finds gacha rows by Id and counts the distinct Ids.
 */
using Run.Res;

namespace Holdout.Game;

public sealed class GachaConfigModel()
    : IdConfigModel<GachaConfigARRAY, GachaConfig, uint>(static r => r.Id)
{
    public int GetGachaCount() => configDic.Count;
}
