namespace MathTrail.Desktop.Bench;

/// <summary>Figures of `mathtrail bench`, in the order printed. One line per figure.</summary>
public static class BenchFigures
{
    public static readonly List<IBenchFigure> All = new()
    {
        new RoundFigures(), // first: its figure is the process's peak so far
        new FrameFigures(),
        new SaveFigures(),
        new ProgressFigures(),
        new GenerateFigures(),
        new MusicFigures(),
        new SpeechFigures(),
        new WindowFigures(),
    };
}
