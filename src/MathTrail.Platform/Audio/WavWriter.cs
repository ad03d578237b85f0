/*
 * Builds the whole WAV in memory, a 44-byte header and then the samples, which Write saves in one
 * go, replacing any existing file.
 */
namespace MathTrail.Platform.Audio;

using System.Buffers.Binary;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file.</summary>
public static class WavWriter
{
    public static byte[] Encode(AudioClip clip)
    {
        short[] pcm = clip.Pcm;
        int dataBytes = pcm.Length * 2;
        var bytes = new byte[44 + dataBytes];
        Span<byte> b = bytes;
        "RIFF"u8.CopyTo(b);
        // Counts what follows the first 8 bytes: 100 samples are 200 data bytes, so 236.
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(b[8..]);
        "fmt "u8.CopyTo(b[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], clip.SampleRate);
        // Bytes per second, at one 2-byte sample per frame.
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataBytes);
        // Sample 3 lands at byte 50; the explicit byte order keeps files the same on every
        // machine.
        for (int i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(b[(44 + 2 * i)..], pcm[i]);
        return bytes;
    }

    public static void Write(AudioClip clip, string path) => File.WriteAllBytes(path, Encode(clip));
}
