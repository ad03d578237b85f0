/*
 * Compares the handwritten field maps in SaveTypes with what reflection finds in the stored
 * classes. One test checks that the names, types and order of the fields agree; the other checks
 * that each map entry's Set and Get reach the field it names. Both walk from a stored type up
 * through its base classes, because inherited fields are declared on the class that owns them.
 */
namespace MathTrail.Tests.Data;

using System.Globalization;
using System.Reflection;
using MathTrail.Data;
using MathTrail.Problems.Engine;

public class SaveFieldsTests
{
    [Fact]
    public void EveryStoredClassDeclaresExactlyItsPublicFieldsInOrder()
    {
        // The game's maps are written out; here every class of every stored chain is read the slow way.
        var map = SaveTypes.Map;
        // Distinct keeps a shared base class from being checked repeatedly, and the assembly
        // filter leaves out types the game does not define.
        var chains = map.Types.SelectMany(Chain).Distinct().Where(t => t.Assembly == typeof(SaveTypes).Assembly).ToList();
        // Guards against an empty or too short list, with which the loop below would pass without
        // checking anything.
        Assert.Contains(typeof(Problem), chains);
        var wrong = new List<string>();
        foreach (var t in chains)
        {
            // DeclaredOnly leaves inherited fields to the pass for their own class. Read-only and
            // NonSerialized fields are not stored, so they do not count.
            var real = t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsInitOnly && !f.IsDefined(typeof(NonSerializedAttribute), false))
                .OrderBy(f => f.MetadataToken)
                .Select(f => $"{f.FieldType} {f.Name}").ToList();
            var said = (map.DeclaredFields(t) ?? []).Select(f => $"{f.Type} {f.Name}").ToList();
            if (!real.SequenceEqual(said))
                wrong.Add($"{t.Name}: fields [{string.Join(", ", real)}], SaveFields says [{string.Join(", ", said)}]");
        }
        // Differences are collected first, so one run reports all classes that need a change.
        Assert.True(wrong.Count == 0, "Add the field to SaveFields:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void EachDeclaredFieldReadsAndWritesItsOwnField()
    {
        // A map could name the right field yet reach another one of the same type.
        var map = SaveTypes.Map;
        foreach (var type in map.Types.Where(t => t.Assembly == typeof(SaveTypes).Assembly))
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
                foreach (var field in map.DeclaredFields(t) ?? [])
                {
                    // No constructor runs, so none is needed and the fields start at zero or null.
                    // The object is of the stored type even while t is one of its base classes.
                    var o = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
                    var info = t.GetField(field.Name)!;
                    var value = Sample(field.Type);
                    field.Set(o, value);
                    Assert.True(Equals(info.GetValue(o), value), $"{t.Name}.{field.Name} is set elsewhere");
                    // Writes a second sample through reflection, so the getter is checked against
                    // a value the setter did not put there.
                    info.SetValue(o, Sample(field.Type, 2));
                    Assert.True(Equals(field.Get(o), info.GetValue(o)), $"{t.Name}.{field.Name} is read from elsewhere");
                }
    }

    private static IEnumerable<Type> Chain(Type type)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) yield return t;
    }

    /// <summary>
    /// n selects the sample: an int gives 7 and then 14, a bool true and then false. An abstract
    /// type has no instance to offer, so it gives null.
    /// </summary>
    private static object? Sample(Type type, int n = 1) =>
        type == typeof(bool) ? n == 1
        : type == typeof(double) ? n + 0.5
        : type == typeof(DateTime) ? new DateTime(2000 + n, 1, 1)
        : type == typeof(string) ? "s" + n
        : type.IsEnum ? Enum.ToObject(type, n)
        : type.IsPrimitive ? Convert.ChangeType(n * 7, type, CultureInfo.InvariantCulture)
        : type.IsAbstract ? null
        : Activator.CreateInstance(type);
}
