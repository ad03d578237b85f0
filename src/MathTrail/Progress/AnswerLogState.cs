namespace MathTrail.Progress;
/// <summary>What a run keeps of its answer log: the open log, a folder that could not hold one, and whether the log is off.</summary>
internal sealed class AnswerLogState : IDisposable
{
    public AnswerLog? Log;
    public string? FailedFolder;
    public bool Off;

    public void Dispose()
    {
        Log?.Dispose();
        Log = null;
    }
}
