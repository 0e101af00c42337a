namespace Holdout.Game.Ads;

/// <summary>An ad adapter: a way to serve a rewarded-ad request.</summary>
public abstract class ADBase
{
    protected ADManager? adManager;

    public virtual void Init(ADManager adManager) => this.adManager = adManager;

    public virtual void ShowRewardAd() { }

    /// <summary>Whether this adapter can serve a request now.</summary>
    public virtual bool AdReady() => true;

    public virtual void OnDestroy() { }
}
