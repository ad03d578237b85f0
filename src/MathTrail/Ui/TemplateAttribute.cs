namespace MathTrail.Ui;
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
