namespace MathTrail.Tests.Architecture;

using System.Reflection;
using System.Text.RegularExpressions;
using MathTrail.Platform.Core;
using MathTrail.Problems.Engine;
using MathTrail.Questions;
using MathTrail.Texts;

/// <summary>
/// The problems room sits below views, templates and screens: nothing declared under
/// src/MathTrail/Problems may use the engine or a game type from another room, apart from the
/// language texts. Read from the compiled code, so a type named in a method body counts too.
/// </summary>
public partial class ProblemsLayerTests
{
    // What problems may use from outside their room: the texts they show.
    private static readonly HashSet<string> Allowed = new() { nameof(Localizer) };

    [Fact]
    public void ProblemsUseNoViewTemplateScreenOrEngineType()
    {
        var problemNames = DeclaredNames(Path.Combine(RepoRoot(), "src", "MathTrail", "Problems"));
        Assert.Contains(nameof(Problem), problemNames);
        var game = typeof(Problem).Assembly;
        var problemTypes = game.GetTypes().Where(t => problemNames.Contains(Outermost(t).Name)).ToList();

        var faults = new SortedSet<string>();
        foreach (var type in problemTypes)
            foreach (var used in CodeReferences.Of(type))
                if (IsForbidden(used, game, problemNames))
                    faults.Add($"{Outermost(type).Name} uses {Outermost(used).FullName}");
        Assert.Empty(faults);
    }

    [Fact]
    public void TheCheckSeesTypesNamedInsideMethodBodies()
    {
        // A view type used only inside a method body must still be found.
        var used = CodeReferences.Of(typeof(Sample)).ToList();
        Assert.Contains(typeof(View), used);
        Assert.Contains(typeof(ProblemVC), used);
    }

    private sealed class Sample
    {
        /// <summary>
        /// The declared return type is object, so the signature gives nothing away. View is found
        /// as the declaring type of the called constructor, ProblemVC as the type argument of
        /// AddComponent.
        /// </summary>
        public static object Make() => new View("x").AddComponent<ProblemVC>();
    }

    /// <summary>
    /// Engine types are forbidden outright, even if a problem type has the same name. Game types
    /// are forbidden unless declared in the problems room or allowed by name, and types from other
    /// assemblies, such as the .NET library, pass.
    /// </summary>
    private static bool IsForbidden(Type used, Assembly game, HashSet<string> problemNames)
    {
        var outer = Outermost(used);
        if (outer.Name.StartsWith('<')) return false; // compiler-made helpers
        if (used.Assembly == typeof(View).Assembly) return true;
        return used.Assembly == game && !problemNames.Contains(outer.Name) && !Allowed.Contains(outer.Name);
    }

    /// <summary>
    /// A nested type is judged by the type that encloses it at the top level; a top-level type
    /// returns itself.
    /// </summary>
    private static Type Outermost(Type t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        return t;
    }

    /// <summary>
    /// Works on the source text and keeps simple names without namespaces; "public enum Level"
    /// yields "Level". Nested types are included.
    /// </summary>
    internal static HashSet<string> DeclaredNames(string folder)
    {
        var names = new HashSet<string>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
            foreach (Match m in Declaration().Matches(File.ReadAllText(file)))
                names.Add(m.Groups[1].Value);
        return names;
    }

    [GeneratedRegex(@"\b(?:class|struct|enum|interface|record)\s+(\w+)")]
    private static partial Regex Declaration();

    /// <summary>
    /// Climbs from the folder of the running tests to the nearest one that holds the solution file,
    /// so the tests need to run from inside the repository.
    /// </summary>
    internal static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "MathTrail.sln"))) dir = dir.Parent;
        // Past the drive's root dir is null, and the test fails here instead of scanning a wrong
        // folder.
        Assert.NotNull(dir);
        return dir!.FullName;
    }
}
