namespace MathTrail.Data;

using System.Globalization;
using System.Security.Cryptography;

/// <summary>
/// The length and SHA-256 of a save file's bytes. "save.dat.sum" holds the checks of the few
/// contents the save and its backup may hold, newest first, one "length hash" per line; a file whose
/// check is not among them was changed after it was written.
/// </summary>
internal readonly record struct SaveCheck(long Length, string Hash)
{
    /// <summary>The newest write, the file it replaces (the backup to be) and the backup still on disk,
    /// which a write killed before its backup was turned leaves in place.</summary>
    public const int KEPT = 3;

    public static SaveCheck Of(ReadOnlySpan<byte> bytes) => new(bytes.Length, Convert.ToHexStringLower(SHA256.HashData(bytes)));

    public override string ToString() => Length.ToString(CultureInfo.InvariantCulture) + " " + Hash;

    public static string Format(IEnumerable<SaveCheck> checks) => string.Concat(checks.Select(c => c + "\n"));

    /// <summary>The checks of a sum file's text, or none when the text is not one.</summary>
    public static List<SaveCheck>? Parse(string text)
    {
        var checks = new List<SaveCheck>();
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = line.Split(' ');
            if (parts.Length != 2 || !long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var length)
                || parts[1].Length != 64 || !parts[1].All(char.IsAsciiHexDigitLower))
                return null;
            checks.Add(new SaveCheck(length, parts[1]));
        }
        return checks.Count > 0 ? checks : null;
    }
}
