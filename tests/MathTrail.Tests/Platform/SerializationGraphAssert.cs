/*
 * Walks two object graphs side by side and fails at the first difference, building the path to it
 * on the way down. Equal takes the simple kinds first, then dictionaries and lists, and treats
 * what is left as a class whose public instance fields it compares by recursion. It remembers no
 * visited objects, so the graphs must be free of cycles, and a caller that cares about shared
 * references has to check them itself.
 */
namespace MathTrail.Tests.Platform;

using System.Collections;
using System.Globalization;
using System.Reflection;

/// <summary>Compares two graphs field by field, by field name, so that a graph can be compared
/// with its copy in other (equivalent) classes; the message names the path of the first difference.</summary>
public static class SerializationGraphAssert
{
    public static void Equal(object? expected, object? actual, string path = "root")
    {
        if (expected is null || actual is null)
        {
            Assert.True(expected is null && actual is null, $"{path}: {Show(expected)} vs {Show(actual)}");
            return;
        }
        var t = expected.GetType();
        // Equals on boxed values also demands the same type, so an int 1 differs from a long 1,
        // while NaN equals NaN, which == would deny.
        if (t.IsPrimitive || expected is string || expected is decimal)
        {
            Assert.True(expected.Equals(actual), $"{path}: {Show(expected)} vs {Show(actual)}");
            return;
        }
        if (expected is DateTime d)
        {
            var a = Assert.IsType<DateTime>(actual);
            // DateTime equality looks at the ticks alone, so Kind has to be compared separately.
            Assert.True(d.Ticks == a.Ticks && d.Kind == a.Kind, $"{path}: {d:o}/{d.Kind} vs {a:o}/{a.Kind}");
            return;
        }
        if (t.IsEnum)
        {
            Assert.True(actual.GetType().IsEnum, $"{path}: {actual.GetType()} is no enum");
            // The two enums may be different types, so the number is compared here and the name
            // below.
            Assert.True(Convert.ToInt32(expected, CultureInfo.InvariantCulture) == Convert.ToInt32(actual, CultureInfo.InvariantCulture), $"{path}: {expected} vs {actual}");
            Assert.Equal(expected.ToString(), actual.ToString());
            return;
        }
        if (expected is IDictionary ed)
        {
            var ad = Assert.IsAssignableFrom<IDictionary>(actual);
            // With equal counts, finding each expected key also rules out extra ones; the order of
            // entries does not matter.
            Assert.True(ed.Count == ad.Count, $"{path}: {ed.Count} entries vs {ad.Count}");
            foreach (DictionaryEntry e in ed)
            {
                Assert.True(ad.Contains(e.Key), $"{path}: key {e.Key} missing");
                Equal(e.Value, ad[e.Key], $"{path}[{e.Key}]");
            }
            return;
        }
        if (expected is IList el)
        {
            var al = Assert.IsAssignableFrom<IList>(actual);
            Assert.True(el.Count == al.Count, $"{path}: {el.Count} items vs {al.Count}");
            for (var i = 0; i < el.Count; i++) Equal(el[i], al[i], $"{path}[{i}]");
            return;
        }
        Assert.True(t.Name == actual.GetType().Name, $"{path}: {t.Name} vs {actual.GetType().Name}");
        var fields = t.GetFields(BindingFlags.Public | BindingFlags.Instance);
        // Without this, a class with no public instance fields would pass with nothing compared.
        Assert.NotEmpty(fields);
        foreach (var f in fields)
        {
            var af = actual.GetType().GetField(f.Name, BindingFlags.Public | BindingFlags.Instance);
            Assert.True(af != null, $"{path}.{f.Name}: no such field on {actual.GetType()}");
            Equal(f.GetValue(expected), af!.GetValue(actual), $"{path}.{f.Name}");
        }
    }

    private static string Show(object? o) => o is null ? "null" : $"{o} ({o.GetType().Name})";
}
