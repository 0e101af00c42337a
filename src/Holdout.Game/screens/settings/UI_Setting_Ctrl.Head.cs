/*
 * Shows the player's worn icon and frame on the settings panel and runs the head panel in which
 * others are previewed and chosen. SortHeadList builds the two row lists and UpdateHeadOutside
 * reads the worn ids, so both must run before the panel opens. From then on headTagIndex decides
 * which list an entry's index refers to. A click changes only the selected ids and the preview;
 * ApplyHead compares those ids with the worn ones and sends the differences. UpdateHeadInfo then
 * reads the worn ids again and hides the panel.
 */
using Holdout.Toolkit;
using Run.Res;

namespace Holdout.Game;

// The head panel: the icon and the frame shown for the player, chosen among the owned ones.
public sealed partial class UI_Setting_Ctrl
{
    /// <summary>
    /// The values serve both as headTagIndex and as the child positions of the tab buttons in
    /// m_TagList, so the list's order must match them.
    /// </summary>
    private const int IconTab = 0,
        FrameTab = 1;

    /// <summary>Icons are drawn inside this frame.</summary>
    private const string IconFrame = "HeadFrame_1000";

    private const uint TextIconTab = 71915,
        TextFrameTab = 71916;

    private Setting.UI_HeadPanel HeadPanel => pCom.m_HeadPanel.m_Panel;

    private Setting.UI_HeadTagButton IconTag =>
        (Setting.UI_HeadTagButton)HeadPanel.m_TagList.GetChildAt(IconTab);

    private Setting.UI_HeadTagButton FrameTag =>
        (Setting.UI_HeadTagButton)HeadPanel.m_TagList.GetChildAt(FrameTab);

    private bool OnFrameTab => headTagIndex == FrameTab;

    /// <summary>
    /// Ownership means that the player's data holds a record for the prop; no amount is looked at.
    /// </summary>
    private static bool Owns(uint propId) => Data.GetPropInfo(propId) is not null;

    private static PropConfig? Prop(uint propId) =>
        ConfigManager.Instance.PropConfigModel.GetConfig(propId);

    /// <summary>The item of package Common that pictures the prop; empty for a missing row.</summary>
    private static string Picture(uint propId) =>
        Prop(propId) is { Icon.Length: > 0 } prop ? UrlOf(prop.Icon) : "";

    private static string UrlOf(string item) => "ui://Common/" + item;

    private static HeadIconConfig? IconRow(uint id) =>
        ConfigManager.Instance.HeadIconConfigModel.GetConfig(id);

    private static HeadFrameConfig? FrameRow(uint id) =>
        ConfigManager.Instance.HeadFrameConfigModel.GetConfig(id);

    /// <summary>Owned entries first, then the locked ones, each group in table order.</summary>
    public void SortHeadList()
    {
        // The order is fixed when this runs. A prop gained later is drawn as owned, since
        // RenderHead asks again, but keeps its place until the next sort.
        headConfigLs = OwnedFirst(
            ConfigManager.Instance.HeadIconConfigModel.GetAllConfig(),
            r => r.PropID
        );
        headFrameConfigLs = OwnedFirst(
            ConfigManager.Instance.HeadFrameConfigModel.GetAllConfig(),
            r => r.PropID
        );
    }

    /// <summary>
    /// Two filtering passes keep the table order within each group and build a new list, leaving
    /// the table's own untouched: locked A, owned B, locked C, owned D becomes B, D, A, C.
    /// </summary>
    private static List<T> OwnedFirst<T>(List<T> rows, Func<T, uint> prop) =>
        [.. rows.Where(r => Owns(prop(r))), .. rows.Where(r => !Owns(prop(r)))];

    public void InitHeadView()
    {
        HeadPanel.m_Head.Touchable = false;
        HeadPanel.m_ConfirmButton.m_CostGroup.Visible = false;
        IconTag.Selected = true;
        IconTag.m_Text.Text = TextUtils.GetTextByID(TextIconTab);
        FrameTag.m_Text.Text = TextUtils.GetTextByID(TextFrameTab);
        CheckHeadRedPoint();
        UpdateHeadOutside();
    }

    public void CheckHeadRedPoint()
    {
        IconTag.m_IsNew.SelectedPage = Base.HasNewHeadIcon ? "true" : "false";
        FrameTag.m_IsNew.SelectedPage = Base.HasNewHeadFrame ? "true" : "false";
        pCom.m_Panel.m_Head.m_RedPonit.Visible = Base.HasNewHeadIcon || Base.HasNewHeadFrame;
    }

    public void UpdateHeadOutside()
    {
        curHead = Base.CurHeadIconId;
        curHeadFrame = Base.CurHeadFrameId;
        var head = pCom.m_Panel.m_Head;
        head.m_Icon.Url = IconRow(curHead) is { } icon ? Picture(icon.PropID) : "";
        // The default frame stands in only for a missing frame row; a row whose prop has no icon
        // gives an empty picture.
        head.m_BG.Url = FrameRow(curHeadFrame) is { } frame
            ? Picture(frame.PropID)
            : UrlOf(IconFrame);
    }

    /// <summary>The preview shows the prop as an icon or as a frame, with the entry's name and description.</summary>
    public void UpdateHeadInside(PropConfig? propConfig, uint nameID, uint descID, bool isBg)
    {
        // Only one layer of the preview is written and the other keeps its picture, so an icon is
        // previewed inside the frame last previewed. A missing prop or an empty icon name clears
        // the layer.
        var picture = propConfig is { Icon.Length: > 0 } ? UrlOf(propConfig.Icon) : "";
        if (isBg)
            HeadPanel.m_Head.m_BG.Url = picture;
        else
            HeadPanel.m_Head.m_Icon.Url = picture;
        HeadPanel.m_Name.Text = TextUtils.GetTextByID(nameID);
        HeadPanel.m_Desc.Text = TextUtils.GetTextByID(descID);
    }

    private void OpenHeadPanel()
    {
        IconTag.Selected = true;
        FrameTag.Selected = false;
        // The choice goes back to what is worn before the list draws, so the list marks the worn entries.
        InitHeadPanel();
        InitHead();
        pCom.m_HeadPanel.Visible = true;
        PlaySound(Click);
    }

    public void InitHeadPanel()
    {
        // Drops any choice left unconfirmed when the panel was last closed.
        selectHead = curHead;
        selectHeadFrame = curHeadFrame;
        var head = pCom.m_Panel.m_Head;
        if (FrameRow(curHeadFrame) is { } frame)
        {
            head.m_BG.Url = Picture(frame.PropID);
            UpdateHeadInside(Prop(frame.PropID), frame.NameID, frame.UnlockID, true);
        }
        // Runs after the frame because both calls write the same name and description: the icon's
        // texts must remain, as the panel opens on the icon tab.
        if (IconRow(curHead) is { } icon)
        {
            head.m_Icon.Url = Picture(icon.PropID);
            UpdateHeadInside(Prop(icon.PropID), icon.NameID, icon.UnlockID, false);
        }
        // True goes with opening on the icon tab; the click on the frame tab sends false.
        Net.MarkHeadInfo(true);
    }

    public void InitHead()
    {
        // The tab is set before the count, because drawing an entry goes through Entry, which
        // picks its list by the tab. With a stale tab, index 5 would be looked up among the
        // frames, perhaps past their end.
        headTagIndex = IconTab;
        HeadPanel.m_HeadList.ItemRenderer = HeadRenderer;
        HeadPanel.m_HeadList.ItemCount = headConfigLs.Count;
    }

    /// <summary>
    /// Switching tabs leaves both selected ids alone, so an icon and a frame can be chosen in turn
    /// and confirmed together.
    /// </summary>
    public void InitHeadBg()
    {
        headTagIndex = FrameTab;
        HeadPanel.m_HeadList.ItemRenderer = HeadBgRenderer;
        HeadPanel.m_HeadList.ItemCount = headFrameConfigLs.Count;
    }

    public void HeadRenderer(int index, GObject entry) =>
        RenderHead((Common.UI_HeadButton)entry, index);

    public void HeadBgRenderer(int index, GObject entry) =>
        RenderHead((Common.UI_HeadButton)entry, index);

    /// <summary>One entry of the current tab; the chosen one is scrolled to and previewed.</summary>
    public void RenderHead(Common.UI_HeadButton item, int index)
    {
        item.Mode = ButtonMode.Radio;
        var (id, row) = Entry(index);
        var owned = Owns(row.PropID);
        var picture = Picture(row.PropID);
        if (OnFrameTab)
        {
            item.m_BG.Url = item.m_BGLock.Url = picture;
            item.m_Type.SelectedPage = "Bg";
        }
        else
        {
            item.m_Icon.Url = picture;
            item.m_BG.Url = item.m_BGLock.Url = UrlOf(IconFrame);
            item.m_Type.SelectedPage = "Head";
        }
        // HeadItemClick reads this page back to decide whether confirming is allowed, so the two
        // strings must stay in step.
        item.m_Unlock.SelectedPage = owned ? "yes" : "no";
        var chosen = id == (OnFrameTab ? selectHeadFrame : selectHead);
        item.Selected = chosen;
        // Only the chosen entry may touch the shared preview and confirm button; otherwise the
        // last entry drawn would decide them.
        if (!chosen)
            return;
        HeadPanel.m_HeadList.ScrollToView(index);
        UpdateHeadInside(Prop(row.PropID), row.NameID, row.UnlockID, OnFrameTab);
        HeadPanel.m_ConfirmButton.Enabled = owned;
    }

    /// <summary>The id and the fields shared by both kinds of row, of the current tab's entry.</summary>
    private (uint Id, (uint PropID, uint NameID, uint UnlockID) Row) Entry(int index)
    {
        if (OnFrameTab)
        {
            var f = headFrameConfigLs[index];
            return (f.Id, (f.PropID, f.NameID, f.UnlockID));
        }
        var h = headConfigLs[index];
        return (h.Id, (h.PropID, h.NameID, h.UnlockID));
    }

    /// <summary>A locked entry is previewed but cannot be confirmed.</summary>
    private void HeadItemClick(EventContext context)
    {
        if (context.Data is not Common.UI_HeadButton item)
            return;
        // The child's position is used as the row index, which requires one child per row, in list
        // order.
        var index = HeadPanel.m_HeadList.GetChildIndex(item);
        if (index < 0)
            return;
        var (id, row) = Entry(index);
        UpdateHeadInside(Prop(row.PropID), row.NameID, row.UnlockID, OnFrameTab);
        HeadPanel.m_ConfirmButton.Enabled = item.m_Unlock.SelectedPage == "yes";
        if (OnFrameTab)
            selectHeadFrame = id;
        else
            selectHead = id;
        PlaySound(Click);
    }

    /// <summary>
    /// Sends each change that differs from what is worn, and only for an owned entry: a locked icon chosen on
    /// the icon tab stays unsent when the confirm button is pressed on the frame tab.
    /// </summary>
    private void ApplyHead()
    {
        // With icon 3 and frame 5 worn, choosing an owned icon 4 sends only the icon change;
        // changing both sends two requests. With no difference nothing is sent and the panel stays
        // open.
        if (selectHead != curHead && IconRow(selectHead) is { } icon && Owns(icon.PropID))
            Net.ChangeHeadIcon(selectHead);
        if (
            selectHeadFrame != curHeadFrame
            && FrameRow(selectHeadFrame) is { } frame
            && Owns(frame.PropID)
        )
            Net.ChangeHeadFrame(selectHeadFrame);
        PlaySound(Click);
    }

    private void UpdateHeadInfo(List<object> paramList)
    {
        // Refreshing the worn ids also resets what ApplyHead compares with, so a change already
        // taken over is not sent again.
        UpdateHeadOutside();
        pCom.m_HeadPanel.Visible = false;
    }

    private void UpdateHeadRedPoint(List<object> paramList) => CheckHeadRedPoint();

    private void BindHeadEvents()
    {
        pCom.m_Panel.m_Head.OnClick.Add(OpenHeadPanel);
        IconTag.OnClick.Add(() =>
        {
            InitHead();
            PlaySound(Click);
        });
        FrameTag.OnClick.Add(() =>
        {
            InitHeadBg();
            Net.MarkHeadInfo(false);
            PlaySound(Click);
        });
        HeadPanel.m_HeadList.OnClickItem.Add(HeadItemClick);
        HeadPanel.m_ConfirmButton.OnClick.Add(ApplyHead);
        HeadPanel.m_CloseBtn.OnClick.Add(() =>
        {
            pCom.m_HeadPanel.Visible = false;
            PlaySound(Click);
        });
    }
}
