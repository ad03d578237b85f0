namespace MathTrail.Platform.Serialization;

/// <summary>One stored field: its name in the file, declared type, shape (once worked out) and access.</summary>
internal sealed record NrbfField(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    public Shape Shape { get; init; } = null!;
}
