namespace MathTrail.Ui;

using MathTrail.Platform.Core;

/// <summary>
/// Registers every builder marked <see cref="TemplateAttribute"/>, so a new template is one new file.
/// The list is written at compile time by MathTrail.Generators (a marked builder must be static,
/// internal or public, return a View and take the mark's numbers; else the build stops and says so).
/// </summary>
public static partial class MarkedTemplates
{
    public static void Register()
    {
        foreach (var (key, build) in Marked()) Templates.Register(key, build);
    }

    /// <summary>Every marked key with its builder, ordered by key.</summary>
    public static IEnumerable<(string Key, Func<View> Build)> Builders() => Marked();

    private static partial IReadOnlyList<(string Key, Func<View> Build)> Marked();
}
