namespace MathTrail.Tests.Architecture;

using System.Reflection.Emit;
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
            foreach (var used in Referenced(type))
                if (IsForbidden(used, game, problemNames))
                    faults.Add($"{Outermost(type).Name} uses {Outermost(used).FullName}");
        Assert.Empty(faults);
    }

    [Fact]
    public void TheCheckSeesTypesNamedInsideMethodBodies()
    {
        // A view type used only inside a method body must still be found.
        var used = Referenced(typeof(Sample)).ToList();
        Assert.Contains(typeof(View), used);
        Assert.Contains(typeof(ProblemVC), used);
    }

    private sealed class Sample
    {
        public static object Make() => new View("x").AddComponent<ProblemVC>();
    }

    private static bool IsForbidden(Type used, Assembly game, HashSet<string> problemNames)
    {
        var outer = Outermost(used);
        if (outer.Name.StartsWith('<')) return false; // compiler-made helpers
        if (used.Assembly == typeof(View).Assembly) return true;
        return used.Assembly == game && !problemNames.Contains(outer.Name) && !Allowed.Contains(outer.Name);
    }

    private static Type Outermost(Type t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        return t;
    }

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

    // ---- every type a type's signatures and code name --------------------------------------------

    private const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static IEnumerable<Type> Referenced(Type type)
    {
        var found = new HashSet<Type>();
        void Add(Type? t)
        {
            if (t == null) return;
            if (t.HasElementType) { Add(t.GetElementType()); return; }
            if (t.IsGenericParameter) return;
            if (t.IsGenericType && !t.IsGenericTypeDefinition)
            {
                foreach (var a in t.GetGenericArguments()) Add(a);
                t = t.GetGenericTypeDefinition();
            }
            found.Add(t);
        }

        foreach (var t in new[] { type }.Concat(type.GetNestedTypes(All)))
        {
            Add(t.BaseType);
            foreach (var i in t.GetInterfaces()) Add(i);
            foreach (var f in t.GetFields(All)) Add(f.FieldType);
            foreach (var p in t.GetProperties(All)) Add(p.PropertyType);
            foreach (var m in t.GetMethods(All).Cast<MethodBase>().Concat(t.GetConstructors(All)))
            {
                if (m is MethodInfo mi) Add(mi.ReturnType);
                foreach (var p in m.GetParameters()) Add(p.ParameterType);
                foreach (var l in m.GetMethodBody()?.LocalVariables ?? (IList<LocalVariableInfo>)Array.Empty<LocalVariableInfo>()) Add(l.LocalType);
                foreach (var member in MembersInBody(m))
                {
                    switch (member)
                    {
                        case Type used: Add(used); break;
                        case FieldInfo f: Add(f.DeclaringType); Add(f.FieldType); break;
                        case MethodBase called:
                            Add(called.DeclaringType);
                            if (called is MethodInfo c)
                            {
                                Add(c.ReturnType);
                                if (c.IsGenericMethod) foreach (var a in c.GetGenericArguments()) Add(a);
                            }
                            foreach (var p in called.GetParameters()) Add(p.ParameterType);
                            break;
                    }
                }
            }
            if (t != type) foreach (var nested in Referenced(t)) found.Add(nested);
        }
        return found;
    }

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    private static IEnumerable<MemberInfo> MembersInBody(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) yield break;
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int pos = 0;
        while (pos < il.Length)
        {
            short value = il[pos] == 0xFE ? (short)(0xFE00 | il[pos + 1]) : il[pos];
            pos += il[pos] == 0xFE ? 2 : 1;
            var op = OpCodesByValue[value];
            switch (op.OperandType)
            {
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineTok:
                case OperandType.InlineType:
                    var member = method.Module.ResolveMember(BitConverter.ToInt32(il, pos), typeArgs, methodArgs);
                    if (member != null) yield return member;
                    pos += 4;
                    break;
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar: pos += 1; break;
                case OperandType.InlineVar: pos += 2; break;
                case OperandType.InlineI8:
                case OperandType.InlineR: pos += 8; break;
                case OperandType.InlineSwitch: pos += 4 + 4 * BitConverter.ToInt32(il, pos); break;
                default: pos += 4; break;
            }
        }
    }

    internal static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "MathTrail.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return dir!.FullName;
    }
}
