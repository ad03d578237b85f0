namespace MathTrail.Screens.Rewards;

using MathTrail.Data.Run;
using MathTrail.Medals;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Ui;

/// <summary>One medal in the medals list: the medal, in colour once earned and empty before, and its title.</summary>
public class MedalCell : TableCell
{
    public const string TEMPLATE = "Prefabs/Rewards/MedalCell";

    const float HEIGHT = 220, MEDAL_SIZE = 180;

    // Wired by the cell's builder.
    public Medal medal = null!;
    public Text medalTitle = null!;

    /// <summary>Whether the medal's rule is met, and what a tap on the row says.</summary>
    public bool earned;
    public string dialogText = "";

    [Template(TEMPLATE)]
    public static View Build()
    {
        var cell = TableTemplates.BuildCell<MedalCell>("MedalCell", HEIGHT);
        var view = cell.View;
        var medal = ViewUtils.ViewFromTemplatePath(MedalTemplates.MEDAL)!;
        medal.SetParent(view);
        // The medal is drawn for its own size; the row shows it smaller, symbol and all.
        float own = medal.Size.X;
        Ui.Place(medal, 60, (HEIGHT - MEDAL_SIZE) / 2, own, own);
        medal.LocalScale = new System.Numerics.Vector2(MEDAL_SIZE / own, MEDAL_SIZE / own);
        cell.medal = medal.GetComponent<Medal>()!;
        cell.medalTitle = Ui.Label(view, "MedalTitle", 290, 50, 970, 120, GameDefs.FONT_2, 68, Palette.Ink);
        cell.medalTitle.Alignment = TextAlign.Left;
        return view;
    }
}
