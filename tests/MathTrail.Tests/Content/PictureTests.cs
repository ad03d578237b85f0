/*
 * Tests the drawings from two directions. Pictures scans the folder and hands each SVG to three
 * theories, which check its root and viewBox, its references, and whether the engine's raster of
 * it shows at least one visible pixel. KeysTheGameLoads starts instead from keys written out here
 * and asks that a file exist for each, which catches a deleted or renamed drawing that a folder
 * scan would simply no longer list. The scanned paths are relative to Img, and the theories turn
 * them back into file paths or resource keys.
 */
namespace MathTrail.Tests.Content;

using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

// Every picture of the game is a hand-made SVG under content/Img; a broken one would show as a hole on screen.
public class PictureTests
{
    /// <summary>
    /// XML namespaces are compared as plain text and nothing is fetched from them; they must match
    /// the drawings' declarations exactly.
    /// </summary>
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly XNamespace XLink = "http://www.w3.org/1999/xlink";

    private static string ImgRoot() => Path.Combine(RepoFolders.Content, "Img");

    /// <summary>
    /// Ordinal order and forward slashes give the rows the same names on each platform, and the
    /// slashes are also needed because the path becomes part of a resource key.
    /// </summary>
    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        var root = ImgRoot();
        foreach (var file in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            data.Add(Path.GetRelativePath(root, file).Replace('\\', '/'));
        return data;
    }

    /// <summary>
    /// With DTDs prohibited, a drawing that carries a DOCTYPE makes the reader throw, and its test
    /// fails.
    /// </summary>
    private static XDocument Load(string relative)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit };
        using var reader = XmlReader.Create(Path.Combine(ImgRoot(), relative), settings);
        return XDocument.Load(reader);
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void IsAnSvgWithAPositiveViewBox(string picture)
    {
        var doc = Load(picture);
        var root = doc.Root!;
        // The name includes the namespace, so an svg element without the SVG namespace declaration
        // fails here.
        Assert.Equal(Svg + "svg", root.Name);
        // Numbers may be parted by spaces, commas or both: "0 0 64,32" gives four parts. A missing
        // viewBox becomes an empty text with no parts and fails on the count rather than on a
        // null.
        var parts = ((string?)root.Attribute("viewBox") ?? "")
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(4, parts.Length);
        var numbers = parts.Select(p => double.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        // The third and fourth numbers are width and height; the first two are the origin and may
        // be zero or negative.
        Assert.True(numbers[2] > 0 && numbers[3] > 0, $"{picture}: viewBox {string.Join(' ', parts)}");
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void IsSelfContained(string picture)
    {
        var doc = Load(picture);
        var elements = doc.Descendants().ToList();
        // No scripts, no embedded documents or raster images.
        Assert.DoesNotContain(elements, e => e.Name.LocalName is "script" or "foreignObject" or "image");

        // Every url(#id) and #id reference must point at an element of the same file.
        var ids = elements.Select(e => (string?)e.Attribute("id")).Where(id => id != null).ToHashSet();
        foreach (var attr in elements.SelectMany(e => e.Attributes()))
        {
            // One attribute may hold several url(...) references, so all matches are followed. For
            // url('#shade') the quotes are trimmed, the target is "#shade" and the id looked up is
            // "shade".
            foreach (Match m in Regex.Matches(attr.Value, @"url\(\s*([^)]*)\)"))
            {
                var target = m.Groups[1].Value.Trim('\'', '"', ' ');
                Assert.True(target.StartsWith('#'), $"{picture}: outside reference {attr.Value}");
                Assert.Contains(target[1..], ids);
            }
            // Links that are whole attribute values, with or without the xlink prefix, obey the
            // same rule as url(...).
            if (attr.Name.LocalName == "href" || attr.Name == XLink + "href")
            {
                Assert.StartsWith("#", attr.Value, StringComparison.Ordinal);
                Assert.Contains(attr.Value[1..], ids);
            }
        }
    }

    // Drawn through the engine's own loader and rasteriser, by key, as the game will draw it.
    [Theory]
    [MemberData(nameof(Pictures))]
    public void DrawsSomethingVisibleThroughTheEngine(string picture)
    {
        // "UI/star.svg" becomes the key "Img/UI/star". Since keys begin with Img, the content root
        // has to be the folder above it.
        var key = "Img/" + picture[..^".svg".Length];
        using var root = MathTrail.Platform.Resources.Resources.UseContentRoot(Path.GetDirectoryName(ImgRoot())!);
        var sprite = MathTrail.Platform.Resources.Resources.LoadSprite(key);
        Assert.NotNull(sprite);
        Assert.True(sprite!.Width > 0 && sprite.Height > 0, $"{key}: no size");

        // A small raster is enough to tell a blank drawing from a visible one. The bitmap is this
        // test's own and is disposed here; the image comes from the cache and is left alone.
        var image = MathTrail.Platform.Resources.SpriteRasterCache.Get(sprite, 48, 48);
        Assert.NotNull(image);
        using var bitmap = SKBitmap.FromImage(image);
        // Counts by alpha and ignores colour, so a white shape is visible too, while a fully
        // transparent drawing counts zero.
        var visible = 0;
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
                if (bitmap.GetPixel(x, y).Alpha > 0)
                    visible++;
        Assert.True(visible > 0, $"{key}: draws nothing");
    }

    // The keys the game builds from numbers and names; each must name a drawing.
    public static TheoryData<string> KeysTheGameLoads()
    {
        var keys = new List<string>();
        keys.AddRange(Enumerable.Range(1, 15).Select(n => $"Img/Problems/Balls/Pool/pool{n}@2x@2x"));
        keys.Add("Img/Problems/Balls/Pool/pool_unknown");
        keys.AddRange(["Img/Problems/Balls/ball_white@2x@2x", "Img/Problems/Balls/ball_black@2x@2x"]);
        keys.AddRange(Enumerable.Range(1, 4).Select(n => $"Img/Problems/Gems/gem_{n}@2x@2x"));
        keys.AddRange(Enumerable.Range(1, 3).Select(n => $"Img/Problems/Bolts/bolt{n}@2x@2x"));
        // Coins are named by the listed values, not by a running number: coin_1, coin_5 and
        // coin_10.
        keys.AddRange(new[] { 1, 5, 10 }.Select(v => $"Img/Problems/Coins/coin_{v}@2x@2x"));
        keys.AddRange(Enumerable.Range(1, 4).Select(n => $"Img/Problems/Vegetables/vegetable_{n}@2x@2x"));
        keys.AddRange(new[] { "left", "middle", "right" }.Select(b => $"Img/Problems/Vegetables/box_{b}"));
        keys.AddRange(["Img/Problems/Number cards/playing_card_closed@2x@2x", "Img/Problems/Number cards/playing_card_question_mark@2x@2x"]);
        keys.AddRange(["Img/Misc/Stars/star@2x@2x", "Img/Misc/Stars/star_empty@2x@2x"]);
        keys.AddRange(["Img/Game view/answer_button_correct", "Img/Game view/answer_button_incorrect"]);
        keys.Add("Img/UI/button_round_symbol_repeat@2x@2x");
        keys.AddRange(new[] { "brown", "green", "red", "black" }.Select(c => $"Img/UI/button_background_{c}"));
        keys.AddRange(new[] { "bronze", "silver", "gold" }.Select(m => $"Img/Misc/Medal/medal_score_{m}"));
        keys.Add("Img/Misc/Medal/medal_score_empty@2x@2x");
        keys.AddRange(new[] { "bronze", "silver", "gold", "empty" }.Select(m => $"Img/Medals/medal_{m}"));
        keys.AddRange(Enumerable.Range(1, 5).Select(n => $"Img/Medals/symbol_world_{n}"));
        keys.Add("Img/Medals/symbol_main_adventure");
        var data = new TheoryData<string>();
        foreach (var k in keys) data.Add(k);
        return data;
    }

    /// <summary>
    /// Looks for the file without loading it; what it draws is covered by the theories over
    /// Pictures. On a case-sensitive file system the key's capitals must match the file name too.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeysTheGameLoads))]
    public void KeyTheGameLoadsHasADrawing(string key)
    {
        var file = Path.Combine(Path.GetDirectoryName(ImgRoot())!, key + ".svg");
        Assert.True(File.Exists(file), $"no drawing for \"{key}\"");
    }
}
