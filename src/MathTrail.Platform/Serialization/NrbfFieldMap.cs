namespace MathTrail.Platform.Serialization;

/// <summary>
/// The stored fields one class declares, written out with their access, for <see cref="NrbfTypeMap.Fields{T}"/>:
/// <c>f.Field("score", o => o.score, (o, v) => o.score = v).List("ids", o => o.ids, (o, v) => o.ids = v)</c>.
/// A list or dictionary field also teaches the map to make its collection.
/// </summary>
public sealed class NrbfFieldMap<T> where T : class
{
    private readonly NrbfTypeMap map;
    private readonly List<NrbfField> fields = new();

    internal NrbfFieldMap(NrbfTypeMap map) => this.map = map;

    internal NrbfField[] Done() => fields.ToArray();

    // The reader sets null where the file holds null, whatever the field's annotation says.
    private NrbfFieldMap<T> Add<TValue>(string name, Func<T, TValue> get, Action<T, TValue> set)
    {
        fields.Add(new NrbfField(name, typeof(TValue), o => get((T)o), (o, v) => set((T)o, (TValue)v!)));
        return this;
    }

    /// <summary>A primitive, string, enum or record class field.</summary>
    public NrbfFieldMap<T> Field<TValue>(string name, Func<T, TValue> get, Action<T, TValue> set) => Add(name, get, set);

    /// <summary>A list field.</summary>
    public NrbfFieldMap<T> List<TElement>(string name, Func<T, List<TElement>?> get, Action<T, List<TElement>> set)
    {
        map.AddListMaker<TElement>();
        return Add<List<TElement>>(name, o => get(o)!, set);
    }

    /// <summary>A field holding a list of lists.</summary>
    public NrbfFieldMap<T> ListOfLists<TElement>(string name, Func<T, List<List<TElement>>?> get, Action<T, List<List<TElement>>> set)
    {
        map.AddListMaker<TElement>();
        return List(name, get, set);
    }

    /// <summary>A dictionary field.</summary>
    public NrbfFieldMap<T> Dictionary<TKey, TValue>(string name, Func<T, Dictionary<TKey, TValue>?> get,
        Action<T, Dictionary<TKey, TValue>> set) where TKey : notnull
    {
        map.AddDictionaryMaker<TKey, TValue>();
        return Add<Dictionary<TKey, TValue>>(name, o => get(o)!, set);
    }
}
