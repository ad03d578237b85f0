namespace MathTrail.Desktop.Bench;

using System.Globalization;

public sealed class BenchReport
{
    private readonly TextWriter _out;
    public BenchReport(TextWriter output) { _out = output; }

    /// <summary>Prints one figure as `name: value unit`.</summary>
    public void Add(string name, double value, string unit)
    {
        var v = Math.Abs(value) >= 100 ? value.ToString("0", CultureInfo.InvariantCulture) : value.ToString("0.###", CultureInfo.InvariantCulture);
        _out.WriteLine($"{name}: {v} {unit}");
        _out.Flush();
    }

    /// <summary>A figure that cannot be measured here, with the reason: `name: skipped (why)`.</summary>
    public void Skip(string name, string reason)
    {
        _out.WriteLine($"{name}: skipped ({reason})");
        _out.Flush();
    }

    /// <summary>The p-th percentile (0..100) of samples, nearest rank.</summary>
    public static double Percentile(IReadOnlyList<double> samples, double p)
    {
        if (samples.Count == 0) return 0;
        var sorted = samples.OrderBy(x => x).ToArray();
        int rank = (int)Math.Ceiling(p / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
