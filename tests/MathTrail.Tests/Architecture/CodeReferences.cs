/*
 * Walks a type and its nested types by reflection and gathers what their declarations mention,
 * then decodes the instruction bytes of each method and constructor to find the members used
 * inside. Each type met goes through one local function, which reduces it to a plain definition
 * before it enters a shared set. The instruction reader yields members lazily, and the caller
 * turns each into the types it involves.
 */
namespace MathTrail.Tests.Architecture;

using System.Reflection;
using System.Reflection.Emit;

/// <summary>
/// Every type a type names in its signatures, attributes and method bodies, read from the compiled
/// code. Constants are copied into the code that uses them, so they do not show here.
/// </summary>
internal static class CodeReferences
{
    /// <summary>
    /// DeclaredOnly leaves inherited members out, so a type does not answer for what its base class
    /// uses.
    /// </summary>
    private const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    internal static IEnumerable<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        void Add(Type? t)
        {
            if (t == null) return;
            // Arrays, by-ref types and pointers count as their element type.
            if (t.HasElementType) { Add(t.GetElementType()); return; }
            if (t.IsGenericParameter) return;
            // A constructed generic is split up: Dictionary<string, List<int>[]> adds String,
            // Int32, List<> and Dictionary<,>.
            if (t.IsGenericType && !t.IsGenericTypeDefinition)
            {
                foreach (var a in t.GetGenericArguments()) Add(a);
                t = t.GetGenericTypeDefinition();
            }
            found.Add(t);
        }

        foreach (var t in new[] { type }.Concat(type.GetNestedTypes(All)))
        {
            foreach (var a in t.GetCustomAttributesData()) Add(a.AttributeType);
            Add(t.BaseType);
            foreach (var i in t.GetInterfaces()) Add(i);
            foreach (var f in t.GetFields(All)) Add(f.FieldType);
            foreach (var p in t.GetProperties(All)) Add(p.PropertyType);
            foreach (var m in t.GetMethods(All).Cast<MethodBase>().Concat(t.GetConstructors(All)))
            {
                if (m is MethodInfo mi) Add(mi.ReturnType);
                foreach (var p in m.GetParameters()) Add(p.ParameterType);
                // An abstract method has no body, hence the empty list.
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
            // GetNestedTypes returns one level only, so deeper levels are reached by this call.
            // Without the test against the starting type it would call itself without end.
            if (t != type) foreach (var nested in Of(t)) found.Add(nested);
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
        // Tokens in generic code can refer to type parameters, which ResolveMember can only bind
        // when given these arguments.
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int pos = 0;
        while (pos < il.Length)
        {
            // 0xFE starts a two-byte opcode. Bytes FE 01 become 0xFE01, which is -511 as a short,
            // the same form as the dictionary's keys.
            short value = il[pos] == 0xFE ? (short)(0xFE00 | il[pos + 1]) : il[pos];
            pos += il[pos] == 0xFE ? 2 : 1;
            var op = OpCodesByValue[value];
            // Each case must advance by the exact operand size, or the next operand byte would be
            // read as an opcode.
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
                // A switch holds a four-byte count and then four bytes per target, so three
                // targets take 16 bytes.
                case OperandType.InlineSwitch: pos += 4 + 4 * BitConverter.ToInt32(il, pos); break;
                // The remaining operands, such as string tokens, long branches and 32-bit numbers,
                // take four bytes.
                default: pos += 4; break;
            }
        }
    }
}
