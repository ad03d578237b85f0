namespace MathTrail.Platform.Resources;

using System.Numerics;
using System.Text.Json;
using MathTrail.Platform.Core;
using SkiaSharp;

/// <summary>
/// Content by key: a path without extension under the content folder. A missing key gives null;
/// a broken file gives null and one log line.
/// </summary>
public static class Resources
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Sprite?> SpriteCache = new();
    private static readonly Dictionary<string, IReadOnlyList<Sprite>?> SheetCache = new();
    private static readonly Dictionary<string, SheetInfo?> SheetInfoCache = new();
    private static string? _contentRoot;
    [ThreadStatic] private static string? t_contentRoot;

    private static readonly string[] TextExtensions = { ".txt", ".xml", ".json", ".csv", "" };

    /// <summary>The content folder beside the binaries, unless set (tests) or MATHTRAIL_CONTENT_DIR is set.</summary>
    public static string ContentRoot
    {
        get => t_contentRoot ?? (_contentRoot ??= Environment.GetEnvironmentVariable("MATHTRAIL_CONTENT_DIR") is { Length: > 0 } env
            ? env
            : Path.Combine(AppContext.BaseDirectory, "content"));
        set
        {
            lock (Gate)
            {
                _contentRoot = value;
                SpriteCache.Clear();
                Loading.Clear();
                SheetCache.Clear();
                SheetInfoCache.Clear();
            }
        }
    }

    /// <summary>Reads content from another folder on this thread until disposed (tests with their own fixtures).</summary>
    public static IDisposable UseContentRoot(string folder)
    {
        var old = t_contentRoot;
        t_contentRoot = folder;
        return new Restore(() => t_contentRoot = old);
    }

    private sealed class Restore : IDisposable
    {
        private Action? _undo;
        public Restore(Action undo) { _undo = undo; }
        public void Dispose() { _undo?.Invoke(); _undo = null; }
    }

    private static string CacheKey(string key) => ContentRoot + "|" + key;

    /// <summary>The file a key names with one of the extensions, or null.</summary>
    public static string? PathFor(string key, params string[] extensions)
    {
        if (string.IsNullOrEmpty(key) || key.Contains("..", StringComparison.Ordinal)) return null;
        var basePath = Path.Combine(ContentRoot, key.Replace('\\', '/'));
        foreach (var ext in extensions)
        {
            var p = basePath + ext;
            if (File.Exists(p)) return p;
        }
        return null;
    }

    public static bool Exists(string key) => PathFor(key, TextExtensions) != null || PathFor(key, ".svg", ".png") != null;

    public static string? LoadText(string key)
    {
        var path = PathFor(key, TextExtensions);
        if (path == null) return null;
        try { return File.ReadAllText(path); }
        catch (Exception ex)
        {
            Log.Error($"Resource \"{key}\" could not be read: {ex.Message}");
            return null;
        }
    }

    public static byte[]? LoadBytes(string key, params string[] extensions)
    {
        var path = PathFor(key, extensions.Length == 0 ? new[] { "" } : extensions);
        if (path == null) return null;
        try { return File.ReadAllBytes(path); }
        catch (Exception ex)
        {
            Log.Error($"Resource \"{key}\" could not be read: {ex.Message}");
            return null;
        }
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<Sprite?>> Loading = new();

    /// <summary>An SVG (preferred) or PNG picture by key, cached. A sprite in a sheet folder takes its pivot from sheet.json.</summary>
    public static Sprite? LoadSprite(string key)
    {
        if (string.IsNullOrEmpty(key)) return null;
        var ck = CacheKey(key);
        lock (Gate)
        {
            if (SpriteCache.TryGetValue(ck, out var cached)) return cached;
        }
        // Callers asking for a key that is being loaded (a preload) wait for that one load.
        var lazy = Loading.GetOrAdd(ck, _ => new Lazy<Sprite?>(() => LoadWithPivot(key), LazyThreadSafetyMode.ExecutionAndPublication));
        var sprite = lazy.Value;
        lock (Gate) SpriteCache[ck] = sprite;
        Loading.TryRemove(ck, out _);
        return sprite;
    }

    private static Sprite? LoadWithPivot(string key)
    {
        var sprite = LoadSpriteUncached(key, Path.GetFileName(key), null);
        if (sprite != null)
        {
            var folder = Path.GetDirectoryName(key)?.Replace('\\', '/');
            if (folder != null && LoadSheetInfo(folder) is { } info && info.Pivots.TryGetValue(sprite.Name, out var pv))
                sprite.Pivot = pv;
        }
        return sprite;
    }

    /// <summary>
    /// Forgets the pictures of the content folder in use whose keys are not in <paramref name="keep"/>,
    /// with their rasters and the sheets that hold none of the kept ones: a screen that is left lets
    /// its pictures go. Views still drawing a forgotten picture keep it until they go themselves; a
    /// later request loads it anew.
    /// </summary>
    public static void ReleaseSpritesExcept(IReadOnlySet<string> keep)
    {
        string prefix = ContentRoot + "|";
        var released = new HashSet<Sprite>();
        lock (Gate)
        {
            foreach (var (ck, sprite) in SpriteCache.ToList())
            {
                if (!ck.StartsWith(prefix, StringComparison.Ordinal) || keep.Contains(ck[prefix.Length..])) continue;
                SpriteCache.Remove(ck);
                if (sprite != null) released.Add(sprite);
            }
            foreach (var (ck, sheet) in SheetCache.ToList())
                if (ck.StartsWith(prefix, StringComparison.Ordinal) && (sheet == null || !sheet.Any(s => keep.Contains(s.Key))))
                    SheetCache.Remove(ck);
        }
        SpriteRasterCache.Release(released);
    }

    /// <summary>
    /// Starts loading pictures on other threads, so that the first frame that draws them finds them
    /// ready; those of <paramref name="later"/> once the others are loaded.
    /// </summary>
    public static void Preload(IEnumerable<string> keys, IEnumerable<string>? later = null)
    {
        var root = ContentRoot;
        var todo = keys.Where(k => !string.IsNullOrEmpty(k)).Distinct().ToArray();
        // What the first picture does not show waits until what it shows is loaded, so it never delays it.
        var after = (later ?? Array.Empty<string>()).Where(k => !string.IsNullOrEmpty(k)).Distinct().Except(todo).ToArray();
        if (todo.Length == 0 && after.Length == 0) return;
        // Tracked and cancellable, so that the process never ends while a picture is being parsed.
        BackgroundWork.Shared.Run(stop =>
        {
            foreach (var batch in new[] { todo, after })
                Parallel.ForEach(batch, new ParallelOptions { CancellationToken = stop }, key =>
                {
                    using var _ = UseContentRoot(root);
                    LoadSprite(key);
                });
        });
    }

    /// <summary>All sprites of a sheet: a folder of pictures with a sheet.json listing names and pivots.</summary>
    public static IReadOnlyList<Sprite>? LoadSpriteSheet(string key)
    {
        lock (Gate)
        {
            if (SheetCache.TryGetValue(CacheKey(key), out var cached)) return cached;
        }
        IReadOnlyList<Sprite>? result = null;
        var info = LoadSheetInfo(key);
        if (info != null)
        {
            var list = new List<Sprite>();
            foreach (var name in info.Names)
            {
                var s = LoadSprite(key + "/" + name);
                if (s != null) list.Add(s);
            }
            result = list;
        }
        lock (Gate) SheetCache[CacheKey(key)] = result;
        return result;
    }

    private sealed class SheetInfo
    {
        public readonly List<string> Names = new();
        public readonly Dictionary<string, Vector2> Pivots = new();
    }

    private static SheetInfo? LoadSheetInfo(string folderKey)
    {
        lock (Gate)
        {
            if (SheetInfoCache.TryGetValue(CacheKey(folderKey), out var cached)) return cached;
        }
        SheetInfo? info = null;
        var path = Path.Combine(ContentRoot, folderKey, "sheet.json");
        if (File.Exists(path))
        {
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(path));
                info = new SheetInfo();
                foreach (var el in doc.RootElement.GetProperty("sprites").EnumerateArray())
                {
                    var name = el.GetProperty("name").GetString()!;
                    info.Names.Add(name);
                    if (el.TryGetProperty("pivot", out var pv) && pv.GetArrayLength() == 2)
                        info.Pivots[name] = new Vector2(pv[0].GetSingle(), pv[1].GetSingle());
                }
            }
            catch (Exception ex)
            {
                Log.Error($"Sprite sheet \"{folderKey}\" has a broken sheet.json: {ex.Message}");
                info = null;
            }
        }
        lock (Gate) SheetInfoCache[CacheKey(folderKey)] = info;
        return info;
    }

    private static Sprite? LoadSpriteUncached(string key, string name, Vector2? pivot)
    {
        var svgPath = PathFor(key, ".svg");
        if (svgPath != null)
        {
            try
            {
                SKPicture pic;
                using (var svg = new Svg.Skia.SKSvg())
                {
                    var parsed = svg.Load(svgPath);
                    if (parsed == null || parsed.CullRect.Width <= 0 || parsed.CullRect.Height <= 0)
                        throw new InvalidDataException("no drawable content");
                    // A picture of its own, so the document's object model (many times larger) can go.
                    using var recorder = new SKPictureRecorder();
                    recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
                    pic = recorder.EndRecording();
                }
                var b = pic.CullRect;
                return new Sprite(key, name, pic, null, b, pivot ?? new Vector2(b.Width / 2, b.Height / 2));
            }
            catch (Exception ex)
            {
                Log.Error($"Picture \"{key}\" is broken: {ex.Message}");
                return null;
            }
        }
        var pngPath = PathFor(key, ".png", ".jpg");
        if (pngPath != null)
        {
            try
            {
                var img = SKImage.FromEncodedData(pngPath);
                if (img == null) throw new InvalidDataException("not a readable image");
                var raster = img.ToRasterImage(true);
                var b = new SKRect(0, 0, raster.Width, raster.Height);
                return new Sprite(key, name, null, raster, b, pivot ?? new Vector2(b.Width / 2, b.Height / 2));
            }
            catch (Exception ex)
            {
                Log.Error($"Picture \"{key}\" is broken: {ex.Message}");
                return null;
            }
        }
        return null;
    }
}
