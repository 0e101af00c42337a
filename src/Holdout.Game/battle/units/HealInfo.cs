namespace Holdout.Game;

/// <summary>One heal; a receiver heals by min(<see cref="HealValue"/>, MaxHp - HP).</summary>
public sealed class HealInfo
{
    public float HealValue;

    public HealType HealType = HealType.Default;

    public HealInfo() { }

    public HealInfo(float healValve) => HealValue = healValve;
}
