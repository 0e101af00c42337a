using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

// Armour and the shield effect it shows while no invincibility covers the hero.
public partial class Player
{
    private const int ShieldEffectId = 10034;
    private float armor;

    public float reviveInvicibleTime;
    public float killMonsterInvicibleTime;
    public float gameBeginInvicibleTime;

    /// <summary>Absorbed before HP; never below 0.</summary>
    public float Armor
    {
        get => armor;
        set => armor = Math.Max(0f, value);
    }

    public SceneObject? Shield_Buff { get; private set; }

    public bool IsInvicible() =>
        reviveInvicibleTime > 0f || killMonsterInvicibleTime > 0f || gameBeginInvicibleTime > 0f;

    /// <summary>The shield shows while armour is up and no invincibility timer runs.</summary>
    public void ShowShield()
    {
        var wanted = armor > 0f && !IsInvicible();
        if (!wanted)
        {
            Shield_Buff?.SetActive(false);
            return;
        }
        if (Shield_Buff is null)
        {
            Shield_Buff = BattleFront.Current.ShowEffect(
                ShieldEffectId,
                Transform.Position + new Vector3(0f, 3f, 0f),
                Quaternion.Identity,
                autoPlay: false,
                autoReturn: false
            );
            Shield_Buff?.Transform.SetParent(Transform);
        }
        Shield_Buff?.SetActive(true);
    }
}
