/*
 * Writes levelled messages to standard error, or into a list while a LogCapture is active on the
 * calling thread. Captures nest: each remembers the list it replaced and restores it on Dispose.
 */
namespace MathTrail.Platform.Core;

public static class Log
{
    [ThreadStatic] private static List<(LogLevel Level, string Message)>? t_capture;

    /// <summary>Lowest level written to standard error.</summary>
    public static LogLevel MinLevel { get; set; } = LogLevel.Info;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warn, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        // Captured lines skip the MinLevel check, so a capture also sees messages that would not
        // be printed.
        if (t_capture != null) { t_capture.Add((level, message)); return; }
        if (level < MinLevel) return;
        Console.Error.WriteLine($"[{level.ToString().ToLowerInvariant()}] {message}");
    }

    /// <summary>Collects this thread's log lines instead of printing them until disposed.</summary>
    public static LogCapture Capture() => new();

    public sealed class LogCapture : IDisposable
    {
        private readonly List<(LogLevel, string)>? _previous;
        private readonly List<(LogLevel Level, string Message)> _lines = new();

        internal LogCapture()
        {
            _previous = t_capture;
            t_capture = _lines;
        }

        public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;
        /// <summary>
        /// Nested captures must be disposed innermost first, since each puts back the target it
        /// found when created. The collected lines stay readable afterwards.
        /// </summary>
        public void Dispose() => t_capture = _previous;
    }
}
