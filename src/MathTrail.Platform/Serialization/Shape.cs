namespace MathTrail.Platform.Serialization;

using System.Collections;

/// <summary>What the stream holds for one declared type, and the names the format uses for it.</summary>
internal sealed class Shape(Type type)
{
    public readonly Type Type = type;
    public ShapeKind Kind;
    public byte Code;
    public Shape? Element, Key, Value;
    /// <summary>Name of the record (class full name, or the system collection with its arguments).</summary>
    public string RecordName = "";
    /// <summary>Name as a generic argument: assembly-qualified.</summary>
    public string ArgName = "";
    /// <summary>Name without any assembly, to compare with what a stream says.</summary>
    public string Canonical = "";
    public string PairRecordName = "", ComparerRecordName = "";
    /// <summary>Names of the arrays behind a list (of this element) and a dictionary.</summary>
    public string ItemsArrayName = "", PairArrayName = "";
    public Func<int, IList>? NewList;
    public Func<IDictionary>? NewDictionary;

    public void Init(Func<Type, string> className)
    {
        switch (Kind)
        {
            case ShapeKind.Primitive:
                RecordName = Canonical = NrbfTypeMap.PrimitiveName(Code);
                ArgName = $"{RecordName}, {NrbfTypeMap.Mscorlib}";
                break;
            case ShapeKind.String:
                RecordName = Canonical = "System.String";
                ArgName = $"{RecordName}, {NrbfTypeMap.Mscorlib}";
                break;
            case ShapeKind.Enum:
            case ShapeKind.Class:
                RecordName = Canonical = className(Type);
                ArgName = $"{RecordName}, {Type.Assembly.FullName}";
                break;
            case ShapeKind.List:
                RecordName = $"{NrbfTypeMap.ListName}[[{Element!.ArgName}]]";
                Canonical = $"{NrbfTypeMap.ListName}[{Element.Canonical}]";
                ArgName = $"{RecordName}, {NrbfTypeMap.Mscorlib}";
                break;
            case ShapeKind.Dictionary:
                RecordName = $"{NrbfTypeMap.DictionaryName}[[{Key!.ArgName}],[{Value!.ArgName}]]";
                Canonical = $"{NrbfTypeMap.DictionaryName}[{Key.Canonical},{Value.Canonical}]";
                ArgName = $"{RecordName}, {NrbfTypeMap.Mscorlib}";
                PairRecordName = $"{NrbfTypeMap.PairName}[[{Key.ArgName}],[{Value.ArgName}]]";
                ComparerRecordName = $"{NrbfTypeMap.ComparerName}[[{Key.ArgName}]]";
                PairArrayName = PairRecordName + "[]";
                break;
        }
        ItemsArrayName = RecordName + "[]";
    }
}
