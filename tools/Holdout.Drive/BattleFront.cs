using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Drive;

/// <summary>
/// What the battle needs of the game and nobody sets yet: the fight's screens opened through the UI
/// manager once they exist, the real hero manager, and templates from the content. Installed for a drive only.
/// </summary>
public sealed class BattleFront(string uiFolder) : ServerBattleFront, IBattleFront
{
    public static void Install(string uiFolder)
    {
        Holdout.Game.BattleFront.Current = new BattleFront(uiFolder);
        HeroAssets.Current = new ContentTemplates();
    }

    public void ShowUI(string package, string name)
    {
        if (Package(package) is { } type)
            UIManager.Instance?.ShowUI(type, name);
    }

    public void HideUI(string name) => UIManager.Instance?.HideUI(name);

    public void PushUI(string package, string name)
    {
        if (Package(package) is { } type)
            UIManager.Instance?.PushUI(type, name);
    }

    public void PopAllUI() => UIManager.Instance?.PopAllUI();

    public void CreatePlayerManager() => PlayerManager.CreateInstance();

    public void DestroyPlayerManager() => PlayerManager.DestroyInstance();

    public Player? CurPlayer => PlayerManager.Instance?.GetCurPlayer();

    /// <summary>The battle's own screens, once their package and controller exist; the rest stay closed.</summary>
    private static readonly string[] Fighting = ["HUD", "VirtualController"];

    private UIPackageType? Package(string package) =>
        Array.IndexOf(Fighting, package) >= 0
        && Enum.TryParse<UIPackageType>(package, out var type)
        && File.Exists(Path.Combine(uiFolder, package + ".xml"))
        && typeof(Player).Assembly.GetType($"Holdout.Game.UI_{package}_Ctrl") is not null
            ? type
            : null;

    private sealed class ContentTemplates : IHeroAssets
    {
        public SceneObject? LoadTemplate(string path) => Assets.Load<SceneObject>(path);
    }
}
