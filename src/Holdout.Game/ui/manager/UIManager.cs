using Holdout.Engine;
using Holdout.Game.Net;
using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>
/// Everything on screen that is not the 3D scene: a stack of full screens, of which only the top is visible,
/// and named windows that open and close over whatever screen is shown. Controllers are components of this
/// manager's object, one of each class at most. Packages are counted by their live controllers and removed
/// with the last one, except the kept ones.
/// </summary>
public sealed partial class UIManager : PersistentSingleton<UIManager>, IMsgSender
{
    /// <summary>The screen stack; the top (last) is the visible screen.</summary>
    public readonly List<UI_Base_Ctrl> UICtrlStack = new();

    public readonly Dictionary<string, UI_Base_Ctrl> DictNormalForm = new();

    public readonly Dictionary<UIPackageType, int> DictUIFormCount = new();

    public readonly Dictionary<UIPackageType, UIPackage> DictUIPackage = new();

    public readonly List<UIPackageType> ListAssetUnloadedPackage = new();

    public readonly List<UIPackageType> DontDestroyPackages = new();

    /// <summary>Scales the root to the design area, sets fonts and switches, and joins the server client to the screens.</summary>
    public void Init(int designResolutionX, int designResolutionY)
    {
        if (UITheme.Current.Style("panel") is null)
            UITheme.Load(Path.Combine(UIFolder.Root, "Theme.xml"));
        GRoot.Instance.SetDesignSize(designResolutionX, designResolutionY);
        Fonts.DefaultFont = UILanguages.DefaultFont;
        Fonts.RegisterFont("FuturaTitle", "FuturaSHOP-BoldItalic");
        Fonts.RegisterFont("TitanOne-Regular", "Titan One");
        Fonts.RegisterFont("SourceHanSansCN-Heavy", "Source Han Sans CN");
        Fonts.RegisterFont("NotoSansThai-Bold", "Noto Sans Thai");
        UISettings.ButtonSounds = false;
        UISettings.EnhancedTextOutline = true;
        NetworkUi.Current = new UIManagerNetworkUi();
    }

    /// <summary>
    /// The rating-prompt hook that the result screens and the reward list call. It opens nothing: the prompt
    /// window exists, but this game never asks for a rating.
    /// </summary>
    public void ShowHighOpinion() { }
}
