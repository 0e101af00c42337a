namespace Shop;

/// <summary>The purchase button of the big cards; a click pays with entry <see cref="m_costTypeIndex"/> of the good's costs.</summary>
public partial class UI_YellowBtnM
{
    public uint m_costTypeIndex;
}

/// <summary>The two buttons of the super box; each keeps the cost entry it pays with.</summary>
public partial class UI_YellowBtnBM
{
    public uint m_costTypeIndex;
}
