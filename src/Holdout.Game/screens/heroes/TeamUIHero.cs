using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A member model of the team scene: its pose by hero id, grey while the hero is not owned.</summary>
public sealed class TeamUIHero : Behaviour
{
    public const string DarkShader = "Custom/Gray";
    public const string StandardShader = "Standard";

    public int RoleID;
    public Animator? Animator;

    protected override void OnStart() => InitAni();

    public void InitAni() => Animator?.SetFloat("RoleID", RoleID);

    public static string GetDarkShader() => DarkShader;

    public static string GetStandardShader() => StandardShader;

    /// <summary>Every material of every active renderer of the model, the model's own copies.</summary>
    public void SetLockStatus(bool isLock)
    {
        var shader = isLock ? GetDarkShader() : GetStandardShader();
        foreach (var renderer in Owner.GetComponentsInChildren<MeshRenderer>())
            if (renderer.Alive())
                renderer.Material.Shader = shader;
    }
}
