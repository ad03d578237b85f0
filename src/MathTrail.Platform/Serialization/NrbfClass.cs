/*
 * Holds one allow-listed class's creator and its field list, cached on first use.
 */
namespace MathTrail.Platform.Serialization;

internal sealed class NrbfClass(string name, Type type, Func<object> create)
{
    public readonly string Name = name;
    public readonly Type Type = type;
    public readonly Func<object> Create = create;
    /// <summary>
    /// Null until FieldsOf fills it under the map's gate.
    /// </summary>
    public NrbfField[]? Fields;
    public Func<NrbfTypeMap, Type, NrbfField[]>? Reflected;
}
