/*
 * Uses reflection to compare the generator classes, the ids in their marks and the factory's ids,
 * so a missing, wrong or surplus entry in any of them fails a test.
 */
namespace MathTrail.Tests.Problems;

using System.Reflection;
using MathTrail.Problems.Engine;

/// <summary>The factory's list is written from the [Problem] marks: every generator class is in it, under its own id.</summary>
public class ProblemMarksTests
{
    /// <summary>
    /// Scans the assembly that declares Problem, which keeps the test project's own generators out;
    /// abstract base classes are skipped.
    /// </summary>
    private static readonly List<Type> Generators = typeof(Problem).Assembly.GetTypes()
        .Where(t => typeof(Problem).IsAssignableFrom(t) && !t.IsAbstract && t.Name.StartsWith("Problem_", StringComparison.Ordinal))
        .ToList();

    [Fact]
    public void EveryGeneratorClassIsMarkedWithItsOwnId()
    {
        Assert.NotEmpty(Generators);
        // A class without a mark is collected along with one whose id does not match its name.
        var wrong = Generators.Where(t => t.GetCustomAttribute<ProblemAttribute>() is not { } mark || ProblemFactory.ClassName(mark.Id) != t.Name)
            .Select(t => t.Name).ToList();
        Assert.Empty(wrong);
    }

    [Fact]
    public void TheFactoryMakesEveryMarkedGeneratorAndNothingElse()
    {
        var marked = Generators.Select(t => t.GetCustomAttribute<ProblemAttribute>()!.Id).Order().ToList();
        // Sorted lists are compared rather than sets, so a duplicated id fails too.
        Assert.Equal(marked, ProblemFactory.Ids.Order().ToList());
        foreach (var id in marked) Assert.Equal(ProblemFactory.ClassName(id), ProblemFactory.Create(id).GetType().Name);
    }
}
