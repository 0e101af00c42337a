using Holdout.Engine;
using Holdout.Game.Profile;

namespace Holdout.Game;

/// <summary>Shows its object only while the high-quality setting is on; a hidden one keeps listening.</summary>
public sealed class DeviceSetting : Behaviour, IMsgReceiver
{
    protected override void OnCreate()
    {
        Check();
        MsgDispatcher.RegisterLogicMsg(this, MsgType.DeviceSetting, OnDeviceSetting);
    }

    protected override void OnDestroyed() =>
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.DeviceSetting);

    public void Check() => Owner.SetActive(LocalSaveManager.Load(SaveType.DeviceSetting) != 0);

    public void OnDeviceSetting(List<object> paramList)
    {
        LocalSaveManager.Save(SaveType.DeviceSetting, Convert.ToInt32(paramList[0]));
        Check();
    }
}
