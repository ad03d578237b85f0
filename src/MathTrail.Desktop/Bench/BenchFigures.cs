namespace MathTrail.Desktop.Bench;

/// <summary>Figures of `mathtrail bench`, in the order printed. One line per figure.</summary>
public static class BenchFigures
{
    public static readonly List<IBenchFigure> All = new()
    {
        new FrameFigures(),
        new SaveFigures(),
        new GenerateFigures(),
        new WindowFigures(),
    };
}
