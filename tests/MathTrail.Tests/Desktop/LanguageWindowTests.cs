namespace MathTrail.Tests.Desktop;

using MathTrail.Screens.Options;

// The real window on a Finnish system: Finnish on the first start, German at once when a child taps
// it, and German again on the next start though the system still says Finnish.
[Collection(RealWindowCollection.Name)]
public class LanguageWindowTests
{
    [WindowFact]
    public void The_language_a_child_taps_in_the_window_changes_the_texts_and_stays_for_the_next_start()
    {
        if (!WindowSmokeTests.UseXvfb || WindowSmokeTests.OnPath("xdotool") == null) return; // Debian: xvfb, xdotool
        var at = WindowSmokeTests.PixelOfButton(LanguagesController.SCREEN, "Deutsch");
        string dir = WindowSmokeTests.TempDir();
        try
        {
            string script = $$"""
                export LANG=fi_FI.UTF-8 MATHTRAIL_CONFIG_DIR='{{dir}}/config'
                unset LC_ALL LC_MESSAGES
                echo "== first start"
                dotnet "$APP" --screen Options --frames 30 --print-texts
                echo "== the list"
                dotnet "$APP" --screen Languages --frames 400 --print-texts & game=$!
                {{WindowSmokeTests.ClickAt(at)}}
                wait $game
                echo "== next start"
                dotnet "$APP" --screen Options --frames 30 --print-texts
                """;
            string log = WindowSmokeTests.RunInWindow(dir, script);
            string[] parts = log.Split("== ");
            string First(string name) => parts.First(p => p.StartsWith(name, StringComparison.Ordinal));
            Assert.True(First("first start").Contains("text: Asetukset", StringComparison.Ordinal), log); // the whole output, to see why
            Assert.Contains("text: Sprache", First("the list"), StringComparison.Ordinal);
            Assert.Contains("text: Wähle eine Sprache", First("the list"), StringComparison.Ordinal);
            Assert.DoesNotContain("text: Kieli", First("the list"), StringComparison.Ordinal);
            Assert.Contains("text: Einstellungen", First("next start"), StringComparison.Ordinal);
            Assert.Contains("text: Gegen die Uhr", First("next start"), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
