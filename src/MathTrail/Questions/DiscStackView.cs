namespace MathTrail.Questions;

using MathTrail.Platform.Graphics;
using MathTrail.Problems.Engine;

/// <summary>A stack of discs drawn from its numbers: [widths from the top down..., colours...].</summary>
public abstract class DiscStackView : ContentView
{
    public Image[] discs = Array.Empty<Image>();

    public override void Show(ViewContent content) => Setup(content.Params);

    public void Setup(List<int> pList)
    {
        int half = pList.Count / 2;
        Setup(pList.GetRange(0, half), pList.GetRange(half, half));
    }

    public abstract void Setup(List<int> widths, List<int> colors);
}
