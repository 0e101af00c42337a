namespace Holdout.Game;

public sealed partial class UI_Congratulation_Ctrl
{
    /// <summary>Rewards a row of the list, as many as its well shows whole.</summary>
    private const int PerRow = 5;

    /// <summary>A reward cell's height and the gap under it.</summary>
    private const float RowStep = 150 + 12;

    private int rowsFitted = 1;

    /// <summary>
    /// Gives the list a row for every five rewards (a ten-draw fills two). Each row past the first makes the panel,
    /// its well and the list taller about their common centre; the title and the text under it move up and the
    /// buttons down by half a row each.
    /// </summary>
    private void FitRows(int count)
    {
        var rows = Math.Max(1, (count + PerRow - 1) / PerRow);
        var grow = (rows - rowsFitted) * RowStep;
        if (grow == 0)
            return;
        rowsFitted = rows;
        Taller(pCom.m_ItemList, grow);
        // The panel's frame and well grow about the centres they had; a docked part is first re-placed by its dock.
        var panel = pCom.m_panel;
        var centres = new float[panel.NumChildren];
        for (var i = 0; i < centres.Length; i++)
            centres[i] = panel.GetChildAt(i).Y + panel.GetChildAt(i).Height / 2 - panel.Height / 2;
        Taller(panel, grow);
        for (var i = 0; i < centres.Length; i++)
        {
            var part = panel.GetChildAt(i);
            part.SetSize(part.Width, part.Height + grow);
            part.Y = panel.Height / 2 + centres[i] - part.Height / 2;
        }
        pCom.m_TitlePanel.Y -= grow / 2;
        pCom.m_sub.Y -= grow / 2;
        pCom.m_ConfirmButton.Y += grow / 2;
        pCom.m_ExtraRewardBtn.Y += grow / 2;
    }

    private static void Taller(Holdout.Toolkit.GObject part, float grow)
    {
        part.SetSize(part.Width, part.Height + grow);
        part.Y -= grow / 2;
    }
}
