namespace MathTrail.Desktop.Bench;

/// <summary>Measures one or more figures of `mathtrail bench`.</summary>
public interface IBenchFigure
{
    void Measure(BenchReport report);
}
