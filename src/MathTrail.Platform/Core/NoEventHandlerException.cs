/*
 * Thrown by Events when a broadcast finds no handler in the host's or thread's table.
 */
namespace MathTrail.Platform.Core;

public sealed class NoEventHandlerException : InvalidOperationException
{
    public NoEventHandlerException(string name)
        : base($"Broadcasting event \"{name}\" but no handler is registered for it.") { }
}
