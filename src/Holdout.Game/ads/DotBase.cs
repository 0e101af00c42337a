namespace Holdout.Game.Ads;

/// <summary>An analytics sink; every event is an empty default, so a sink takes only what it wants.</summary>
public class DotBase
{
    public virtual void Init() { }

    public virtual void OnInit(uint id, string path, uint result) { }

    public virtual void Guide(uint id, string step) { }

    public virtual void Login(string username) { }

    /// <summary>The player the install attribution credits from now on: the avatar id in decimal.</summary>
    public virtual void SetCustomerUserId(string userId) { }

    public virtual void BattleMap(
        int levelid,
        int result,
        int passed,
        int costtime,
        string type
    ) { }

    public virtual void ADRequest(string id, string result, string type) { }

    public virtual void ADSend(string id, string result, string code, string type) { }

    public virtual void ADButtonShow(
        string id,
        string position,
        string position_type,
        string type
    ) { }

    public virtual void ADButtonClick(
        string id,
        string position,
        string position_type,
        string type
    ) { }

    public virtual void ADShow(
        string id,
        string position,
        string position_type,
        string scene,
        string scene_desc,
        string type
    ) { }

    public virtual void ADShowEnd(
        string id,
        string position,
        string position_type,
        string result,
        string type
    ) { }

    public virtual void MoneyFlow(
        int type,
        string? name,
        int addorreduce,
        int change,
        int left,
        string reason
    ) { }

    /// <summary>The twenty values of a settled roguelike run, in the order the attribution event lists them.</summary>
    public virtual void Roguelike(IReadOnlyList<uint> values) { }
}
