using Holdout.Engine;
using Holdout.Toolkit;
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// The lesson card that opens when a campaign battle begins on a level with a guide picture. Game time stands
/// still while it is up; a tap closes it and starts the level's lesson steps.
/// </summary>
public sealed class UI_LevelGuide_Ctrl : UI_Base_Ctrl
{
    public LevelGuide.UI_LevelGuide pCom = null!;

    /// <summary>The picture package loaded for this card.</summary>
    public UIPackageType packageType;

    private const string PictureItem = "LevelGuide_Pic";

    protected override void OnCreate()
    {
        pCom = Create(LevelGuide.UI_LevelGuide.CreateInstance)!;
        pCom.Touchable = false;
        pCom.m_t1.Play(() => pCom.Touchable = true);
        GameTime.TimeScale = 0f;
        pCom.OnClick.Add(Close);
        if (LevelManager.Instance?.CurLevelConfig is { } row)
            SetContent(row);
    }

    /// <summary>Fills the card from a level row: its picture package and its description.</summary>
    public void SetContent(LevelConfig config) => packageType = Fill(pCom, config);

    /// <summary>Fills <paramref name="card"/> from a level row; the picture package it loaded.</summary>
    public static UIPackageType Fill(LevelGuide.UI_LevelGuide card, LevelConfig config)
    {
        var package = UIPackageType.LevelGuide + (int)config.GuidePic;
        UIManager.Instance?.LoadPackage(package, false);
        card.m_Guide.m_icon.Url = UIPackage.GetItemURL(
            string.Format("LevelGuide_{0}", config.GuidePic),
            PictureItem
        );
        card.m_Guide.m_Desc.Text = TextUtils.GetTextByID(config.GuideDesc);
        return package;
    }

    private void Close()
    {
        pCom.Touchable = false;
        pCom.m_tips.Visible = false;
        pCom.m_t1.PlayReverse(() =>
        {
            UIManager.Instance?.PopUI();
            LevelManager.Instance?.CheckStartGuide();
        });
    }

    protected override void OnDestroyed()
    {
        if (packageType > UIPackageType.LevelGuide)
            UIManager.Instance?.UnloadPackage(packageType, true);
        GameTime.TimeScale = 1f;
        base.OnDestroyed();
    }
}
