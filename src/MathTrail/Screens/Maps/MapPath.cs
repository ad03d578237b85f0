namespace MathTrail.Screens.Maps;

using System.Numerics;
using System.Text.Json;
using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.Resources;

/// <summary>
/// A map backdrop and where its buttons go, read from the path file beside its pictures: the
/// backdrop's size, its tiles from the top, and one stop (a button's centre) per stage or world,
/// in backdrop units with the origin at the top left and y down.
/// </summary>
public sealed class MapPath
{
    public const string WORLD_MAP = "Img/Worlds/Maps/world_map_path";

    public float width;
    public float height;
    public List<(string key, float y, float height)> tiles = new();
    public List<Vector2> stops = new();

    public static string WorldPathKey(int worldNumber) =>
        "Img/Worlds/Maps/world_" + worldNumber.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_path";

    /// <summary>The path file under <paramref name="key"/>; a missing or unreadable one gives a plain column of stops.</summary>
    public static MapPath Load(string key, int numStops)
    {
        var text = Resources.LoadText(key);
        if (text != null)
        {
            try
            {
                var path = Parse(text);
                if (path.stops.Count >= numStops) return path;
                Log.Warn($"Path \"{key}\" has {path.stops.Count} stops for {numStops} buttons.");
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
            {
                Log.Warn($"Path \"{key}\" cannot be read: {e.Message}");
            }
        }
        return Column(numStops);
    }

    internal static MapPath Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        var path = new MapPath
        {
            width = root.GetProperty("width").GetSingle(),
            height = root.GetProperty("height").GetSingle(),
        };
        if (root.TryGetProperty("tiles", out var tiles))
            foreach (var t in tiles.EnumerateArray())
                path.tiles.Add((t.GetProperty("key").GetString() ?? "", t.GetProperty("y").GetSingle(), t.GetProperty("height").GetSingle()));
        foreach (var s in root.GetProperty("stops").EnumerateArray())
            path.stops.Add(new Vector2(s[0].GetSingle(), s[1].GetSingle()));
        return path;
    }

    // Without a drawn path the buttons still stand in order, first at the bottom, on a plain map.
    static MapPath Column(int numStops)
    {
        const float step = 320, margin = 400;
        var path = new MapPath { width = GameHost.ReferenceWidth, height = margin * 2 + step * Math.Max(0, numStops - 1) };
        for (int i = 0; i < numStops; i++)
            path.stops.Add(new Vector2(i % 2 == 0 ? 560 : 976, path.height - margin - i * step));
        return path;
    }
}
