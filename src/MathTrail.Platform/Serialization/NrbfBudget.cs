namespace MathTrail.Platform.Serialization;

/// <summary>
/// What one read may allocate, counted on the reading thread from the first byte decoded: a small
/// multiple of the stream's size, so that a stream built to cost far more than its size (long runs
/// of nulls, records nested deep) is refused as unreadable instead of exhausting memory. It counts
/// bytes, not classes, so it holds however the classes are mapped.
/// </summary>
public sealed class NrbfBudget
{
    /// <summary>Bytes a read may allocate per byte of stream. A real save costs about 15.</summary>
    public const int PER_BYTE = 24;
    /// <summary>Added to every budget: the decoder's own set-up, and room for tiny files.</summary>
    public const long FLOOR = 8L << 20;

    private readonly long start = GC.GetAllocatedBytesForCurrentThread();

    public NrbfBudget(long limit) => Limit = limit;

    public long Limit { get; }

    /// <summary>The budget for a stream of <paramref name="size"/> bytes; never more than a quarter
    /// of the memory the process may use, so that a refused file leaves the game room to go on.</summary>
    public static NrbfBudget For(long size) =>
        new(Math.Min(FLOOR + PER_BYTE * size, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / 4));

    public void Check()
    {
        if (GC.GetAllocatedBytesForCurrentThread() - start > Limit)
            throw new NrbfFormatException($"reading it would take more than {Limit >> 20} MB of memory");
    }
}
