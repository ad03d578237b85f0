namespace MathTrail.Tests.Desktop;

/// <summary>
/// Tests that start the game in a real window run one at a time: each starts its own X server,
/// and servers started side by side can race for a display, which leaves a window unopened.
/// </summary>
[CollectionDefinition(Name)]
public sealed class RealWindowCollection
{
    public const string Name = "Real window";
}
