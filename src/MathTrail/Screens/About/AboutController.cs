namespace MathTrail.Screens.About;

using System.Globalization;
using System.Reflection;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Texts;

/// <summary>The about screen ("About"): the game's title, its version and the credits, as one block of text.</summary>
public class AboutController : Component
{
    public const string SCREEN = "About";

    // Sizes of the lines in percent of the text's own size, which is the footer's: the block shrinks
    // as one when a language runs long, and its smallest line stays readable.
    public const int HEADER_SIZE = 240, SUB_HEADER_SIZE = 145, TEXT_SIZE = 120, FOOTER_SIZE = 100;

    static readonly string[] Roles =
    {
        "_GAME_DESIGN_AND_PROGRAMMING", "_GRAPHIC_DESIGN_AND_ARTWORK", "_MUSIC", "_TESTING",
    };

    // Wired by the screen's builder.
    public Text tileText = null!;
    public Text aboutText = null!;

    protected override void Start()
    {
        tileText.Value = Localizer.localize("_ABOUT");
        aboutText.Value = "";
        Header(Localizer.localize("_APP_TITLE"));
        Line(Version(), TEXT_SIZE);
        foreach (var role in Roles)
        {
            NewLine();
            NewLine();
            SubHeader(Localizer.localize(role));
            Line(Localizer.localize("_ABOUT_CREDIT_NAMES"), TEXT_SIZE);
        }
        NewLine();
        TextLine(Localizer.localize("_ABOUT_EXTRA_NAMES"));
        TextLine(Localizer.localize("_FRIENDS_AND_FAMILY"));
        NewLine();
        Footer(Localizer.localize("_ABOUT_CLOSING_LINE"));
    }

    /// <summary>The version the build carries, without the source revision some builds append.</summary>
    public static string Version()
    {
        var assembly = typeof(AboutController).Assembly;
        string? v = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(v)) v = assembly.GetName().Version?.ToString(3) ?? "";
        int plus = v.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 ? v[..plus] : v;
    }

    void Line(string text, int size) =>
        aboutText.Value += "<size=" + size.ToString(CultureInfo.InvariantCulture) + "%>" + text + "</size>";

    void NewLine() => aboutText.Value += "\n";

    void Header(string text) { Line(text, HEADER_SIZE); NewLine(); }

    void SubHeader(string text) { Line(text, SUB_HEADER_SIZE); NewLine(); }

    void TextLine(string text) { Line(text, TEXT_SIZE); NewLine(); }

    void Footer(string text) => Line(text, FOOTER_SIZE);
}
