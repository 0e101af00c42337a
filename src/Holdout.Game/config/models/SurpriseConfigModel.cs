/*
 * Keys the surprise rows by Id and copies them into a new list on request.
 */
using Run.Res;

namespace Holdout.Game;

public sealed class SurpriseConfigModel()
    : IdConfigModel<SurpriseConfigARRAY, SurpriseConfig, uint>(static r => r.Id)
{
    public List<SurpriseConfig> GetAllConfig() => Rows.ToList();
}
