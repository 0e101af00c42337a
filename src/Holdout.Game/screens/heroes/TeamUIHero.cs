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

    /// <summary>The shader each material had before it was greyed, so a glowing part glows again once owned.</summary>
    private readonly Dictionary<Material, string> _own = new();

    /// <summary>Every material of every active renderer of the model, the model's own copies.</summary>
    public void SetLockStatus(bool isLock)
    {
        foreach (var renderer in Owner.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.Alive())
                continue;
            var material = renderer.Material;
            if (isLock)
            {
                if (material.Shader != DarkShader)
                    _own[material] = material.Shader;
                material.Shader = GetDarkShader();
            }
            else if (_own.TryGetValue(material, out var own))
                material.Shader = own;
            else if (material.Shader == DarkShader)
                material.Shader = GetStandardShader();
        }
    }
}
