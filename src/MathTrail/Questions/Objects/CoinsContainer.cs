/*
 * Fills a purse with one coin view per parameter, made through the shared view factory and
 * arranged by the grid that Build adds. An empty list adds no coins, and equal values each get
 * their own coin.
 */
namespace MathTrail.Questions.Objects;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>The coins of one purse; the coins become children of <see cref="coinsHolder"/>. Numbers: one value per coin.</summary>
public class CoinsContainer : ContentView
{
    public View? coinsHolder;

    public override void Show(ViewContent content)
    {
        var holder = coinsHolder ?? View;
        foreach (int value in content.Params)
            ContentViews.Create(ViewContent.Object(CoinsChoices.COIN, value)).SetParent(holder);
        // Fitting waits until the loop has added the last coin, so that it measures the whole
        // purse.
        WidgetPlacement.FitToContent(holder);
    }

    [Template(CoinsChoices.COINS_CONTAINER)]
    public static View Build()
    {
        var v = Ui.Node("CoinsContainer", 420, 240);
        var grid = v.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(130, 130);
        grid.Spacing = new Vector2(10, 10);
        // Three cells of 130 with two gaps of 10 take 410 of the 420 width.
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAlign.Center;
        v.AddComponent<CoinsContainer>().coinsHolder = v;
        return v;
    }
}
