/*
 * Lets a decode be stopped midway: each read override passes its byte count through Counted, and
 * the NrbfFormatException that the budget throws there leaves through the decoder's own read call.
 */
namespace MathTrail.Platform.Serialization;

/// <summary>Hands the decoder its bytes and checks the budget every few kilobytes it takes.</summary>
internal sealed class BudgetedStream(Stream inner, NrbfBudget budget) : Stream
{
    private const int CHECK_EVERY = 16 * 1024;
    private int sinceCheck;

    private int Counted(int n)
    {
        sinceCheck += n;
        if (sinceCheck >= CHECK_EVERY)
        {
            // Restarts from zero rather than carrying the excess, so a single read of 40 KB brings
            // one check, not two.
            sinceCheck = 0;
            budget.Check();
        }
        return n;
    }

    public override int Read(byte[] buffer, int offset, int count) => Counted(inner.Read(buffer, offset, count));
    public override int Read(Span<byte> buffer) => Counted(inner.Read(buffer));

    public override int ReadByte()
    {
        var b = inner.ReadByte();
        // The end of the stream gives -1, which must not lower the count.
        if (b >= 0) Counted(1);
        return b;
    }

    public override bool CanRead => true;
    public override bool CanSeek => inner.CanSeek;
    public override bool CanWrite => false;
    public override long Length => inner.Length;

    public override long Position
    {
        get => inner.Position;
        // Moving leaves sinceCheck alone, so bytes read again count again.
        set => inner.Position = value;
    }

    public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);
    public override void Flush() { }
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
