namespace MathTrail;

/// <summary>Where the save file lives and where its warnings go, until the engine's
/// persistent data folder and log take over.</summary>
internal static class SaveLog
{
    public static void Warn(string message) => Console.Error.WriteLine(message);

    public static string DataFolder() =>
        Environment.GetEnvironmentVariable("MATHTRAIL_DATA_DIR") is { Length: > 0 } dir
            ? dir
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.Create), "MathTrail");
}
