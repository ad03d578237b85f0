using MathTrail.Platform;

namespace MathTrail;

/// <summary>
/// Marks a static builder of a view template: <c>[Template(CoinsChoices.COIN)] static View Build()</c>.
/// Whole numbers given after the key are passed to the builder, so one builder can serve a family
/// of keys (<c>[Template(key3, 3)] [Template(key4, 4)] static View Build(int size)</c>).
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string key, params int[] args) : Attribute
{
    public string Key { get; } = key;
    public int[] Args { get; } = args;
}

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
