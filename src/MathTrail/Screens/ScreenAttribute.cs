namespace MathTrail.Screens;
/// <summary>
/// Marks the builder of a screen: <c>[Screen(TitleController.SCREEN)]</c> on a static method that
/// takes nothing and returns the screen's root view. <see cref="Needs"/> names a static method (of
/// <see cref="NeedsType"/>, else of the builder's own class) that makes what the screen reads when
/// it is opened by name (see <see cref="ScreenEntry.Register"/>). The build writes the list of
/// screens from these marks, so a new screen is its folder alone.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class ScreenAttribute(string name) : Attribute
{
    public string Name { get; } = name;
    public Type? NeedsType { get; init; }
    public string? Needs { get; init; }
}
