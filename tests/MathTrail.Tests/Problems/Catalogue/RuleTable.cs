namespace MathTrail.Tests.Problems.Catalogue;

using MathTrail.Problems.Engine;

/// <summary>
/// The rules every draw of a generator must meet, by id: <c>[220] = p => ...</c>. Each family keeps
/// one table in its own file (<c>public static readonly RuleTable Table</c>); the catalogue tests
/// find every table in this assembly.
/// </summary>
public sealed class RuleTable : Dictionary<int, Action<Problem>>
{
    public static IReadOnlyDictionary<int, Action<Problem>> All()
    {
        var all = new Dictionary<int, Action<Problem>>();
        var tables = typeof(RuleTable).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            .Where(f => f.FieldType == typeof(RuleTable))
            .Select(f => (RuleTable)f.GetValue(null)!);
        foreach (var table in tables)
            foreach (var (id, rule) in table)
                Assert.True(all.TryAdd(id, rule), $"Two rule tables hold id {id}.");
        return all;
    }

    /// <summary>The first number of every choice, in display order; the positions for a fixed set such as true or false.</summary>
    public static List<int> Offered(Problem p) =>
        p.choices.choicesParms?.Select(c => c[0]).ToList() ?? Enumerable.Range(0, p.choices.Count).ToList();

    public static int Answer(Problem p) => Offered(p)[p.choices.correctIndex];
}
