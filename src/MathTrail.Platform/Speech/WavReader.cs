/*
 * Checks the RIFF/WAVE header, then walks the chunks in file order up to the data chunk, whose
 * samples become the clip. The format chunk has to come first, since the data branch relies on the
 * channel count, rate and bit depth it left behind. Input that can't be used ends in a
 * FormatException.
 */
namespace MathTrail.Platform.Speech;

using System.Buffers.Binary;
using MathTrail.Platform.Audio;

/// <summary>
/// Reads 16-bit PCM WAV bytes into a mono clip. A stream writer that cannot seek back leaves its
/// sizes unset, so the data chunk is taken to the end of the bytes rather than trusted.
/// </summary>
public static class WavReader
{
    public static AudioClip Read(string name, ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
            throw new FormatException("not a WAV file");
        int pos = 12, channels = 1, rate = 0, bits = 0;
        while (pos + 8 <= bytes.Length)
        {
            var id = bytes.Slice(pos, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(pos + 4)..]);
            int body = pos + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                if (body + 16 > bytes.Length) throw new FormatException("short format chunk");
                if (BinaryPrimitives.ReadInt16LittleEndian(bytes[body..]) != 1) throw new FormatException("not PCM");
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 4)..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 14)..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // The starting values of rate and bits fail here, so data met before any format
                // chunk is refused.
                if (rate <= 0 || bits != 16 || channels < 1) throw new FormatException("only 16-bit PCM is read");
                // Adding as long keeps a size near 4 GB from overflowing before it is cut to the
                // bytes present.
                long end = Math.Min(bytes.Length, body + (long)size);
                return new AudioClip(name, Samples(bytes[body..(int)end], channels), rate);
            }
            // Chunks are padded to an even length: a size of 5 moves on by 6.
            pos = body + (int)Math.Min(size + (size & 1), int.MaxValue - body);
        }
        throw new FormatException("no data chunk");
    }

    // Channels are averaged to one.
    private static float[] Samples(ReadOnlySpan<byte> data, int channels)
    {
        // A trailing part frame is dropped: 7 stereo bytes give one frame.
        int frames = data.Length / (2 * channels);
        var samples = new float[frames];
        for (int f = 0; f < frames; f++)
        {
            int sum = 0;
            for (int c = 0; c < channels; c++)
                sum += BinaryPrimitives.ReadInt16LittleEndian(data[((f * channels + c) * 2)..]);
            // Stereo 16384 and 0 give 16384 / 65536 = 0.25; results run from -1 to just under 1.
            samples[f] = sum / (32768f * channels);
        }
        return samples;
    }
}
