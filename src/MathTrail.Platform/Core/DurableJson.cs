namespace MathTrail.Platform.Core;

using System.Text.Json;

/// <summary>
/// A small settings file written whole or not at all: the JSON goes to a file beside it, reaches
/// the disk, and only then takes the file's name, so a crash mid-write leaves the old file readable.
/// </summary>
public static class DurableJson
{
    /// <summary>Writes <paramref name="path"/> with what <paramref name="write"/> puts in, indented.</summary>
    public static void Write(string path, Action<Utf8JsonWriter> write)
    {
        var tmp = path + ".tmp";
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true }))
        {
            write(w);
            w.Flush();
            fs.Flush(flushToDisk: true);
        }
        File.Move(tmp, path, overwrite: true);
    }
}
