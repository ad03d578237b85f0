namespace MathTrail.Boot;

using MathTrail.Platform.Core;
using MathTrail.Ui;

/// <summary>
/// Registers every builder marked <see cref="TemplateAttribute"/>, so a new template is one new file.
/// The list is written at compile time by MathTrail.Generators (a marked builder must be static,
/// internal or public, return a View and take the mark's numbers; else the build stops and says so).
/// The list registers itself when the game's code is loaded, so nothing below the boot names it.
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
