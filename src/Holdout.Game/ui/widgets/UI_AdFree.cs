namespace Common;

/// <summary>The ad-skip ticket badge inside ad buttons.</summary>
public partial class UI_AdFree
{
    public void SetNum(uint num) => m_adNum.Text = string.Format("{0}/1", num);
}
