using Holdout.Engine;

namespace Holdout.Game;

// The die: the held buff, or the table's rows turning in bursts of three while none is held.
public sealed partial class UI_Gacha_Ctrl
{
    public void InitUpdateGacha() => UpdateGacha([false]);

    /// <summary>
    /// Draws the held buff, or starts the turning die when none is held. An empty list is the announcement
    /// that follows a roll reply: the new buff lands with the burst.
    /// </summary>
    public void UpdateGacha(List<object> objList)
    {
        var dice = pCom.m_Dice;
        if (Rolls.GetConfig(Base.CurPreBattleGachaId) is not { } row)
        {
            pCom.m_AttributeTitle.Visible = false;
            dice.m_show.Play();
            PlayAnim(0);
            pCom.m_Attribute.Visible = true;
            pCom.m_t1.Play();
            return;
        }
        if (dice.m_right.IsPlaying)
            dice.m_right.Stop(true, false);
        dice.m_show.Play();
        pCom.m_Attribute.Visible = true;
        pCom.m_AttributeTitle.Visible = true;
        pCom.m_t1.Play();
        ShowRow(row);
        if (objList.Count == 0)
            PlayEffect();
    }

    public void PlayAnim() => PlayAnim(0);

    /// <summary>One face of the turning die; three in a row, then a pause of a second, until a buff is held.</summary>
    public void PlayAnim(uint index)
    {
        if (Base.CurPreBattleGachaId != 0 || gachaConfigNum <= 0)
            return;
        // A gap in the table's ids is skipped, so that the cycle goes on.
        Run.Res.GachaConfig? row = null;
        for (var tries = 0; row is null && tries < gachaConfigNum; tries++)
            if ((row = Rolls.GetConfig(gachaId)) is null)
                NextRow();
        if (row is null)
            return;
        ShowRow(row);
        PlaySound("sfx_ui_DiceReward");
        pCom.m_Dice.m_right.Play(() =>
        {
            NextRow();
            if (index < DEF_ANIM_NUM_MAX - 1)
                PlayAnim(index + 1);
            else
                Delay(BurstPause, PlayAnim);
        });
    }

    private void NextRow() => gachaId = gachaId >= gachaConfigNum ? 1 : gachaId + 1;

    private void ShowRow(Run.Res.GachaConfig row)
    {
        pCom.m_Attribute.Text = TextUtils.GetTextByID(row.TextID);
        pCom.m_Color.SelectedIndex = row.Rank == 1 ? 0 : 1;
        pCom.m_Dice.m_icon.Url = Toolkit.UIPackage.GetItemURL(PackageName, row.Icon);
    }

    private void MakeEffect()
    {
        if (Assets.Library?.Templates.Get(EffectPath) is not { } template)
            return;
        effect = SceneObject.Instantiate(template);
        pCom.m_Dice.m_EffHolder.SetNativeObject(new UIWrappedObject(effect));
        effect.SetActive(false);
    }

    private void PlayEffect()
    {
        if (effect is null || !effect.Alive())
            return;
        effect.SetActive(true);
        effect.GetComponentInChildren<ParticleSystem>(true)?.Play(true);
    }
}
