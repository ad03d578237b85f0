namespace MathTrail.Tests.Architecture;

using System.Text.RegularExpressions;
using MathTrail.Platform.Core;
using MathTrail.Texts;

/// <summary>
/// Constants are copied into the code that uses them, so the compiled check cannot see them: the
/// sources of the problems room may name no type of another room before a dot.
/// </summary>
public partial class ProblemsConstantsTests
{
    private static readonly HashSet<string> Allowed = new() { nameof(Localizer) };

    [Fact]
    public void ProblemsNameNoConstantOfAnotherRoom()
    {
        var src = Path.Combine(ProblemsLayerTests.RepoRoot(), "src", "MathTrail");
        var problemsFolder = Path.Combine(src, "Problems");
        var problemNames = ProblemsLayerTests.DeclaredNames(problemsFolder);
        var others = Directory.EnumerateDirectories(src)
            .Where(d => d != problemsFolder && Path.GetFileName(d) is not ("bin" or "obj"))
            .SelectMany(ProblemsLayerTests.DeclaredNames)
            .Concat(typeof(View).Assembly.GetExportedTypes().Select(t => t.Name))
            .Where(n => !problemNames.Contains(n) && !Allowed.Contains(n))
            .ToHashSet();
        var faults = new SortedSet<string>();
        foreach (var file in Directory.EnumerateFiles(problemsFolder, "*.cs", SearchOption.AllDirectories))
        {
            var code = CodeOnly(File.ReadAllText(file));
            foreach (Match m in QualifiedName().Matches(code))
                if (others.Contains(m.Groups[1].Value) && !DeclaresMember(code, m.Groups[1].Value))
                    faults.Add($"{Path.GetFileName(file)} names {m.Groups[1].Value}");
        }
        Assert.Empty(faults);
    }

    [GeneratedRegex(@"(?<![.\w])([A-Z]\w*)\s*\.")]
    private static partial Regex QualifiedName();

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@?""(?:\\.|[^""\\])*""", RegexOptions.Singleline)]
    private static partial Regex CommentOrString();

    // A property or field of the file's own that shares a type's name ("Table.Keys").
    private static bool DeclaresMember(string code, string name) =>
        Regex.IsMatch(code, @"[\w>?\]]\s+" + name + @"\s*(\{|=>|=|;)");

    // Words in comments and texts do not count.
    private static string CodeOnly(string code) => CommentOrString().Replace(code, " ");
}
