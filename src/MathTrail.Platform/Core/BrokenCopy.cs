namespace MathTrail.Platform.Core;

using System.Globalization;

/// <summary>
/// The name a damaged file is kept under beside itself ("NAME.broken-DATE"): dated, and never a
/// name an earlier damaged copy already has, so no set-aside file is ever overwritten.
/// </summary>
public static class BrokenCopy
{
    public static string NameFor(string path, DateTime when)
    {
        var stamp = when.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.broken-{stamp}";
        for (var i = 2; File.Exists(target); i++) target = $"{path}.broken-{stamp}-{i}";
        return target;
    }
}
