using System.Reflection;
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

/// <summary>Registers every builder marked <see cref="TemplateAttribute"/>, so a new template is one new file.</summary>
public static class MarkedTemplates
{
    public static void Register()
    {
        foreach (var (key, build) in Builders()) Templates.Register(key, build);
    }

    /// <summary>Every marked key with its builder, in no particular order.</summary>
    public static IEnumerable<(string Key, Func<View> Build)> Builders()
    {
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in typeof(MarkedTemplates).Assembly.GetTypes())
            foreach (var method in type.GetMethods(flags))
                foreach (var mark in method.GetCustomAttributes<TemplateAttribute>())
                    yield return (mark.Key, Builder(method, mark));
    }

    private static Func<View> Builder(MethodInfo method, TemplateAttribute mark)
    {
        var where = method.DeclaringType!.Name + "." + method.Name;
        if (method.ReturnType != typeof(View))
            throw new InvalidOperationException($"The template builder {where} must return a View.");
        var parameters = method.GetParameters();
        if (parameters.Length != mark.Args.Length || parameters.Any(p => p.ParameterType != typeof(int)))
            throw new InvalidOperationException($"The template builder {where} must take {mark.Args.Length} whole numbers for \"{mark.Key}\".");
        if (mark.Args.Length == 0) return method.CreateDelegate<Func<View>>();
        var args = mark.Args.Cast<object>().ToArray();
        return () => (View)method.Invoke(null, args)!;
    }
}
