/*
 * Shows a list of gem kinds as a row, making one gem per number and fitting the row once all are
 * in. Build supplies the template that Setup needs before Show passes on the numbers.
 */
namespace MathTrail.Questions.ChoiceViews;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Questions.Objects;
using MathTrail.Ui;

/// <summary>A row of gems as one answer choice. Numbers: one gem kind per gem.</summary>
public class GemChoice : ContentView
{
    public Func<View>? gemTemplate;
    public View? gemsContainer;

    public override void Show(ViewContent content) => Setup(content.Params);

    public void Setup(List<int> gemTypes)
    {
        foreach (int type in gemTypes)
        {
            var gem = WidgetPlacement.Instantiate(gemTemplate, "gems");
            WidgetPlacement.Main<Gem>(gem).Setup(type);
            // Build sets no container, so there the gems go into the view that carries the row
            // layout.
            gem.SetParent(gemsContainer ?? View);
        }
        WidgetPlacement.FitToContent(gemsContainer ?? View);
    }

    [Template(GemsChoices.GEMS_CHOICE)]
    public static View Build()
    {
        var v = Ui.Node("GemsChoice", 420, 120);
        var row = v.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8;
        row.ChildAlignment = TextAlign.Center;
        var choice = v.AddComponent<GemChoice>();
        // A function rather than a view, because each gem in the row needs an instance of its own.
        choice.gemTemplate = () => Gem.OfSize(140);
        return v;
    }
}
