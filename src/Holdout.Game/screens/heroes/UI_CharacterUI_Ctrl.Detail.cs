/*
 * Fills the hero screen's details and level-up panel from the player's data (level, gold, props)
 * and the config row of that hero and level. UpdateHeroDes is the shared redraw: it finds the
 * rows, writes the details and hands them to UpdateMaterialCell and UpdateLevelPanel, where Cost
 * also decides whether the upgrade button works. OnUpgrade only sends a request; UpgradeRole
 * redraws on the reply, so the player's data must be up to date by then. UnlockRole redraws after
 * an unlock and moves the battle mark between the list cells. The level-up effect is held through
 * _levelUpWrapper until DisposeLevelUpEffect releases it.
 */
using System.Globalization;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Game.Ads;
using Holdout.Game.Profile;
using Run.Res;

namespace Holdout.Game;

// The current hero's details, the level-up panel with the costs of the next level, the team-wide HP bonus,
// and what the upgrade and unlock replies redraw.
public sealed partial class UI_CharacterUI_Ctrl
{
    /// <summary>The level-up material, prop 18.</summary>
    public const uint UpgradeMaterial = Constant.ROLE_UPGRADE_MATERIAL_ID;

    /// <summary>
    /// Opening colour tags only: whoever puts one into a text must close it with [/color].
    /// </summary>
    private const string Enough = "[color=#90FF00]",
        Short = "[color=#FF6B8A]";
    private const uint BonusFormatText = 49,
        BonusExplainText = 21;

    /// <summary>
    /// Keeps the decimal point and digits the same whatever the device's language.
    /// </summary>
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    private CharacterUI.UI_LevelUpPanel Panel => pCom.m_LevelUpPanel.m_Panel;

    /// <summary>A number as "{0}" writes it: integers in decimal, floats with at most 7 significant digits.</summary>
    private static string F(float v) => v.ToString("G7", Inv);

    /// <summary>
    /// Whole numbers need their own overload: through G7 a value such as 12345678 would come out as
    /// 1.234568E+07.
    /// </summary>
    private static string F(uint v) => v.ToString(Inv);

    /// <summary>
    /// Redraws everything that depends on the current hero and its level. A missing config or level
    /// row returns before anything is written, so the previous content stays.
    /// </summary>
    public void UpdateHeroDes()
    {
        var h = CurrentHeroId;
        if (Tables.PlayerBasicAttributeModel.GetConfig(h) is not { } config)
            return;
        var info = Data.GetRoleInfo(h);
        // A hero the player does not own is shown with the values of level 1.
        var level = info?.Level ?? 1;
        if (Tables.PlayerLevelConfigModel.GetConfig(h, level) is not { } row)
            return;
        var detail = pCom.m_heroDetail;
        if (info is not null)
        {
            detail.m_Type.SelectedPage = "Unlock";
            detail.m_Level.Text = LevelText(level, row, slash: true);
            // Reaching MaxLevel is not the end: material upgrades go on up to IntensifiedMaxLevel.
            // With caps of 30 and 35, levels 30 to 34 stay on the "Unlock" page and 35 turns to
            // "MaxLevel".
            if (level > row.MaxLevel && level >= row.IntensifiedMaxLevel)
                detail.m_Type.SelectedPage = "MaxLevel";
        }
        else
        {
            detail.m_Level.Text = $"{F(1u)}/{F(row.MaxLevel)}";
            detail.m_Type.SelectedPage = "Lock";
            detail.m_LockText.Text = Text(config.DescID);
        }
        detail.m_HP.Text = F(row.MaxHP);
        var skill =
            config.Skills.Count > 0
                ? Tables.PlayerSkillConfigModel.GetConfig(config.Skills[0])
                : null;
        detail.m_heroName.Text = Text(config.Name);
        if (skill is not null)
        {
            detail.m_skillName.Text = Text(skill.Name);
            detail.m_skillDes.Text = Text(skill.Desc);
            detail.m_Icon.Url = SkillIcon(skill);
        }
        if (
            config.AssistSkills.Count > 0
            && Tables.PlayerSkillConfigModel.GetConfig(config.AssistSkills[0]) is { } assist
        )
        {
            detail.m_SupSkillName.Text = Text(assist.Name);
            detail.m_SupSkillDes.Text = Text(assist.Desc);
        }
        detail.m_LevelUpRedPoint.Visible = Data.IsNewForRole(h);
        UpdateMaterialCell(row);
        if (skill is not null)
            UpdateLevelPanel(config, level, row, skill);
    }

    /// <summary>
    /// A null or empty URL for the skill's own icon falls back to the general card icon.
    /// </summary>
    private static string SkillIcon(PlayerSkillConfig skill) =>
        Toolkit.UIPackage.GetItemURL("OutGameCommon", skill.Icon) is { Length: > 0 } icon
            ? icon
            : Toolkit.UIPackage.GetItemURL("OutGameCommon", "icon_cards");

    /// <summary>"L/Max" below the cap (or "L" with <paramref name="slash"/> false), "Max" at it, "Max(+n)" above it.</summary>
    public static string LevelText(uint level, PlayerLevelConfig row, bool slash) =>
        level < row.MaxLevel ? (slash ? $"{F(level)}/{F(row.MaxLevel)}" : F(level))
        : level == row.MaxLevel ? F(level)
        : $"{F(row.MaxLevel)}(+{F(level - row.MaxLevel)})";

    /// <summary>
    /// Shows how many the player holds of the material this level's row names; the amount needed is
    /// written by UpdateLevelPanel.
    /// </summary>
    private void UpdateMaterialCell(PlayerLevelConfig row)
    {
        var material = new CommodityInfo
        {
            Type = (uint)CommodityType.Prop,
            Id = row.IntensifiedMaterialID,
            Level = 1,
            Count = Data.GetPropNum(row.IntensifiedMaterialID),
        };
        pCom.m_MaterialItem.RenderItem(material, true, false, 0);
        // The handler captures this call's material, so it has to be set again on each redraw or a
        // click would show the info of an earlier hero's material.
        Panel.m_IntensifiedMaterialIcon.OnClick.Set(() =>
            UIManager.Instance?.ShowGoodInfo(material.Id, (int)CommodityType.Prop)
        );
    }

    /// <summary>
    /// Has three cases: below MaxLevel the next level costs gold and the common material; from
    /// MaxLevel on it costs the row's own intensify material; at the intensified cap there is no
    /// cost or preview.
    /// </summary>
    public void UpdateLevelPanel(
        PlayerBasicAttribute playConfig,
        uint level,
        PlayerLevelConfig row,
        PlayerSkillConfig skillConfig
    )
    {
        var h = playConfig.Id;
        var panel = Panel;
        pCom.m_LevelUpPanel.m_HeroName.Text = Text(playConfig.Name);
        pCom.m_LevelUpPanel.m_HeroIcon.Url = HeroPicture(h);
        panel.m_skillDes.Text = Text(skillConfig.Desc);
        // The button is reset to usable before any Cost call, because Cost only ever turns it off.
        // Resetting it later would hide a shortage, and leaving it out would carry one over from
        // the last hero.
        panel.m_Ctrl.SelectedPage = "Enable";
        panel.m_Upgrade.Enabled = true;
        panel.m_Upgrade.m_Type.SelectedPage = "Upgrade";
        panel.m_Upgrade.m_Arrow.Visible = true;
        if (level < row.MaxLevel)
        {
            panel.m_Level.Text = $"{F(level)}/{F(row.MaxLevel)}";
            panel.m_Type.SelectedPage = "Normal";
            // Without money info the gold counts as 0, so any cost above zero shows as short.
            var gold = (uint)(Data.MoneyInfo?.Gold ?? 0);
            panel.m_Coin.Text = Cost(gold, row.GoldCost);
            panel.m_Material.Text = Cost(Data.GetPropNum(UpgradeMaterial), row.ItemCost);
        }
        else
        {
            panel.m_Type.SelectedPage = "MaxLevel";
            panel.m_Level.Text = LevelText(level, row, slash: false);
            // Fully intensified: only the plain HP is shown, and the return skips the costs and
            // the next-level preview.
            if (level > row.MaxLevel && level >= row.IntensifiedMaxLevel)
            {
                panel.m_HP.Text = F(row.MaxHP);
                panel.m_Ctrl.SelectedPage = "Unable";
                return;
            }
            var prop = Tables.PropConfigModel.GetConfig(row.IntensifiedMaterialID);
            if (prop is not null)
                panel.m_IntensifiedMaterialIcon.Url = Toolkit.UIPackage.GetItemURL(
                    "OutGameCommon",
                    prop.Icon
                );
            panel.m_IntensifiedMaterialNum.Text = Cost(
                Data.GetPropNum(row.IntensifiedMaterialID),
                row.IntensifiedMaterialNum
            );
        }
        // The preview compares this row with the one a level higher; HP 100 going to 120 reads
        // "100  +20" with the 20 in green.
        if (Tables.PlayerLevelConfigModel.GetConfig(h, level + 1) is { } next)
        {
            panel.m_HP.Text = $"{F(row.MaxHP)}  +{Enough}{F(next.MaxHP - row.MaxHP)}[/color]";
            // Rounding the fraction first removes float noise: 0.05 to 0.065 gives 0.015, shown as
            // "+1.5%".
            panel.m_StaticMaxHP.Text = $"+{F(BonusStep(row.StaticMaxHP, next.StaticMaxHP))}%";
        }
    }

    /// <summary>The next level's added team bonus in percent: the fraction rounded to 3 places, then × 100.</summary>
    public static float BonusStep(float from, float to) =>
        (float)Math.Round(to - from, 3, MidpointRounding.ToEven) * 100f;

    /// <summary>"held/needed", the held amount green when it suffices, red when short; short disables the button.</summary>
    private string Cost(uint held, uint needed)
    {
        var enough = held >= needed;
        // One shortage is enough: when two costs are shown, the second being covered does not turn
        // the button back on.
        if (!enough)
        {
            var button = Panel.m_Upgrade;
            button.m_Type.SelectedPage = "Unable";
            button.Enabled = false;
            button.m_Arrow.Visible = false;
        }
        return $"{(enough ? Enough : Short)}{F(held)}[/color]/{F(needed)}";
    }

    public void UpdateStaticMaxHP() =>
        pCom.m_StaticMaxHPPanel.m_StaticMaxHP.Text = Format(
            Text(BonusFormatText),
            F(Data.StaticMaxHP * 100f)
        );

    /// <summary>
    /// A text without "{0}" gets the value appended after a space, so the number is never lost;
    /// other braces in the text stay as they are.
    /// </summary>
    private static string Format(string format, string value) =>
        format.Contains("{0}") ? format.Replace("{0}", value) : format + " " + value;

    public void UpdateCurrecy() =>
        pCom.m_goldCurrency.m_Count.Text = (Data.MoneyInfo?.Gold ?? 0).ToString(Inv);

    /// <summary>
    /// Called when the delay of OnUpgrade ends, by which time the view may be disposed. It restores
    /// only Touchable, so a button that Cost disabled stays disabled.
    /// </summary>
    public void EnabledUpgradeButton()
    {
        if (!pCom.IsDisposed)
            Panel.m_Upgrade.Touchable = true;
    }

    private void BindLevelPanel()
    {
        pCom.m_heroDetail.m_LevelUpButton.OnClick.Add(() =>
        {
            pCom.m_LevelUpPanel.Visible = true;
            // Fog is off while the panel is open, and the close button turns it on again; the two
            // handlers must stay paired.
            RenderSettings.FogEnabled = false;
            PlaySound("ui_btn_click");
            ShowLessonStep(Tutorial.Role_LevelUp);
        });
        Panel.m_CloseButton.OnClick.Add(() =>
        {
            pCom.m_LevelUpPanel.Visible = false;
            RenderSettings.FogEnabled = true;
            PlaySound("ui_btn_back");
        });
        Panel.m_Upgrade.OnClick.Add(OnUpgrade);
        Panel.m_IconGold.OnClick.Add(() =>
            UIManager.Instance?.ShowGoodInfo(0, (int)CommodityType.Gold)
        );
        Panel.m_IconExp.OnClick.Add(() =>
            UIManager.Instance?.ShowGoodInfo(UpgradeMaterial, (int)CommodityType.Prop)
        );
        pCom.m_StaticMaxHPPanel.OnClick.Add(() => UI_Explain_Ctrl.Explain(Text(BonusExplainText)));
    }

    /// <summary>One request per 0.6 s at most, and none while the button shows a shortage.</summary>
    private void OnUpgrade()
    {
        var button = Panel.m_Upgrade;
        // Blocked before the checks below, so a press that sends nothing also waits out the delay.
        button.Touchable = false;
        Delay(0.6f, EnabledUpgradeButton);
        if (CurrentHeroId == 0 || button.m_Type.SelectedPage == "Unable")
            return;
        Net.UpgradeRole(CurrentHeroId);
        PlaySound("sfx_ui_levelup_role");
    }

    /// <summary>The level-up reply; the new level and the spent costs came with the pushes before it.</summary>
    private void UpgradeRole(List<object> paramList)
    {
        var h = CurrentHeroId;
        // Stopped first so that a second level-up soon after the first plays the animation from
        // its start.
        Panel.m_t0.Stop();
        Panel.m_t0.Play();
        levelUpEffect?.Play(true);
        UpdateCurrecy();
        UpdateStaticMaxHP();
        UpdateHeroDes();
        // The gold spent stands in the row of the level just left: on reaching level 5 the cost is
        // read from row 4. Level 1 has no row before it, hence the check.
        if (Data.GetRoleInfo(h) is { Level: > 1 } info)
            DotManager.Instance.MoneyFlow(
                4,
                0,
                (int)(Tables.PlayerLevelConfigModel.GetConfig(h, info.Level - 1)?.GoldCost ?? 0),
                (int)(Data.MoneyInfo?.Gold ?? 0),
                "角色升级"
            );
        currentHeroItem?.RenderItem(h, true);
        EndLesson();
    }

    /// <summary>The unlock reply: the new hero is chosen to fight and carries the battle mark.</summary>
    private void UnlockRole(List<object> paramList)
    {
        // The reply must begin with the hero id as a uint; a null or empty list, or another type,
        // is ignored.
        if (paramList is not [uint u, ..])
            return;
        Net.ChangeRole(u);
        if (currentHeroItem is not null)
        {
            currentHeroItem.RenderItem(CurrentHeroId, true);
            currentHeroItem.Unlock(CurrentHeroId, true);
        }
        Scene?.UnLockHero();
        // The old cell loses its mark before selectHeroItem is overwritten, as its reference is
        // gone afterwards. If both are the same cell, the mark just set must stay.
        if (selectHeroItem is not null && selectHeroItem != currentHeroItem)
            selectHeroItem.m_Battle.Visible = false;
        selectHeroItem = currentHeroItem;
        UpdateHeroDes();
        UpdateHeroBGText();
        // The pointer moves on only over a lesson that is still on screen; this reply opens none.
        if (LocalSaveManager.CheckTutorialForRole() && LessonOpen)
            ShowLessonStep(Tutorial.Role_EnterLevelUp);
    }

    private const string LevelUpEffect = "Particle/UI/FX_CharacterUI_Upgrade";

    /// <summary>
    /// Kept beside the particle system because the wrapper is what has to be disposed.
    /// </summary>
    private UIWrappedObject? _levelUpWrapper;

    /// <summary>The level-up burst, held in the panel's effect holder; none when the game lacks the effect.</summary>
    private ParticleSystem? MakeLevelUpEffect()
    {
        if (Assets.Library?.Templates.Get(LevelUpEffect) is not { } template)
            return null;
        var effect = SceneObject.Instantiate(template);
        _levelUpWrapper = new UIWrappedObject(effect);
        pCom.m_LevelUpPanel.m_LevelUpEffectHolder.SetNativeObject(_levelUpWrapper);
        return effect.GetComponent<ParticleSystem>();
    }

    /// <summary>
    /// Empties the holder before disposing the wrapper, so the view does not keep a disposed
    /// object. Clearing both fields makes a repeated call harmless and lets UpgradeRole skip the
    /// effect.
    /// </summary>
    private void DisposeLevelUpEffect()
    {
        pCom?.m_LevelUpPanel.m_LevelUpEffectHolder.SetNativeObject(null);
        _levelUpWrapper?.Dispose();
        _levelUpWrapper = null;
        levelUpEffect = null;
    }
}
