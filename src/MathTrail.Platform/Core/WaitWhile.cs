/*
 * Wraps a condition, unevaluated, in a type distinct from WaitUntil.
 */
namespace MathTrail.Platform.Core;

public sealed class WaitWhile
{
    public WaitWhile(Func<bool> condition) { Condition = condition; }
    public Func<bool> Condition { get; }
}
