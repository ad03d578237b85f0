namespace MathTrail.Tests.Desktop;

/// <summary>Tests that build or package the native game: one at a time, as they share the build folders.</summary>
[CollectionDefinition(Name)]
public sealed class NativeBuildCollection
{
    public const string Name = "Native build";
}
