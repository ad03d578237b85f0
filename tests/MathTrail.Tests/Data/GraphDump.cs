/*
 * Flattens an object graph into text lines by walking it depth first and extending the path at
 * each step. Null, text, dates, primitives and enums end a branch with one line; dictionaries,
 * lists and other objects add a heading line and are then walked. The graph must not contain a
 * cycle, because visited objects are not remembered.
 */
namespace MathTrail.Tests.Data;

using System.Collections;
using System.Globalization;
using System.Reflection;
using MathTrail.Data;

/// <summary>
/// Every stored value of an object graph as "path = value" lines, found by reflection (tests only),
/// so that two graphs can be compared whole and a difference is named by its path.
/// </summary>
internal static class GraphDump
{
    public static List<string> Of(object? root)
    {
        var lines = new List<string>();
        Walk("root", root, lines);
        return lines;
    }

    private static void Walk(string path, object? value, List<string> lines)
    {
        switch (value)
        {
            case null: lines.Add($"{path} = null"); return;
            case string s: lines.Add($"{path} = \"{s}\""); return;
            case DateTime d: lines.Add($"{path} = {d.Ticks}/{d.Kind}"); return;
            case IFormattable f when value.GetType().IsPrimitive || value.GetType().IsEnum:
                // "R" and the invariant culture keep floating-point values exact and the lines
                // independent of the machine's language.
                lines.Add($"{path} = {f.ToString(value is float or double ? "R" : null, CultureInfo.InvariantCulture)}"); return;
            case IDictionary dict:
                lines.Add($"{path} : {value.GetType().Name} x{dict.Count}");
                // Entries come in the dictionary's own order, so a change of order shows as a
                // difference.
                foreach (DictionaryEntry e in dict) Walk($"{path}[{e.Key}]", e.Value, lines);
                return;
            case IList list:
                lines.Add($"{path} : {value.GetType().Name} x{list.Count}");
                for (var i = 0; i < list.Count; i++) Walk($"{path}[{i}]", list[i], lines);
                return;
        }
        var type = value.GetType();
        lines.Add($"{path} : {SaveTypes.StoredName(type)}");
        var chain = new List<Type>();
        // Inserting at the front puts the base class first, so inherited fields precede those of
        // the derived class.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Insert(0, t);
        foreach (var t in chain)
            foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly).OrderBy(f => f.MetadataToken))
                if (!f.IsInitOnly && !f.IsDefined(typeof(NonSerializedAttribute), false))
                    Walk($"{path}.{f.Name}", f.GetValue(value), lines);
    }
}
