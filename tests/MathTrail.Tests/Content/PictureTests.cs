using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace MathTrail.Tests.Content;

// Every picture of the game is a hand-made SVG under content/Img; a broken one would show as a hole on screen.
public class PictureTests
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly XNamespace XLink = "http://www.w3.org/1999/xlink";

    private static string ImgRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "MathTrail.sln")))
            dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir!.FullName, "content", "Img");
    }

    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        var root = ImgRoot();
        foreach (var file in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            data.Add(Path.GetRelativePath(root, file).Replace('\\', '/'));
        return data;
    }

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
        Assert.Equal(Svg + "svg", root.Name);
        var parts = ((string?)root.Attribute("viewBox") ?? "")
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(4, parts.Length);
        var numbers = parts.Select(p => double.Parse(p, CultureInfo.InvariantCulture)).ToArray();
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
            foreach (Match m in Regex.Matches(attr.Value, @"url\(\s*([^)]*)\)"))
            {
                var target = m.Groups[1].Value.Trim('\'', '"', ' ');
                Assert.True(target.StartsWith('#'), $"{picture}: outside reference {attr.Value}");
                Assert.Contains(target[1..], ids);
            }
            if (attr.Name.LocalName == "href" || attr.Name == XLink + "href")
            {
                Assert.StartsWith("#", attr.Value);
                Assert.Contains(attr.Value[1..], ids);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void DrawsSomethingVisible(string picture)
    {
        using var svg = new Svg.Skia.SKSvg();
        var loaded = svg.Load(Path.Combine(ImgRoot(), picture));
        Assert.NotNull(loaded);
        var bounds = loaded!.CullRect;
        Assert.True(bounds.Width > 0 && bounds.Height > 0, $"{picture}: empty picture");

        const int size = 48;
        using var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var scale = size / Math.Max(bounds.Width, bounds.Height);
            canvas.Scale(scale);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(loaded);
        }
        var visible = 0;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                if (bitmap.GetPixel(x, y).Alpha > 0)
                    visible++;
        Assert.True(visible > 0, $"{picture}: draws nothing");
    }
}
