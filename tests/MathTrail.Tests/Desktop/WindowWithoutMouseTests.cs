namespace MathTrail.Tests.Desktop;

using System.Text.Json.Nodes;
using MathTrail.Data;
using MathTrail.Data.Run;

/// <summary>A round in the real window, played with the keys alone and with one switch.</summary>
[Collection(RealWindowCollection.Name)]
public class WindowWithoutMouseTests
{
    // The round was played to its end, right or failed (the presses after it may start another one).
    static void AssertARoundEnded(string dir, string log)
    {
        using var run = GameState.Fresh(dir);
        var rounds = GameData.Data().CurrentPlayer()?.gameRounds ?? [];
        Assert.True(rounds.Any(r => r.result is GameRoundResult.COMPLETED or GameRoundResult.FAILED_BY_ERRORS),
            $"no round was played to its end ({rounds.Count} stored):\n{log}");
    }

    [WindowFact]
    public void A_round_is_played_to_its_result_with_the_keys_alone()
    {
        if (!WindowSmokeTests.UseXvfb || WindowSmokeTests.OnPath("xdotool") == null) return; // needs a display of its own to type in (Debian: xvfb, xdotool)
        string dir = WindowSmokeTests.TempDir();
        try
        {
            // Tab shows the ring on the first answer; Enter answers with the focused one, and after a
            // wrong one the focus stands on the nearest answer left, so Enter alone gets through.
            string script = $"""
                dotnet "$APP" --play-stage 1 --frames 1020 --screenshot '{Path.Combine(dir, "keys.png")}' & game=$!
                win=$(xdotool search --sync --name '^MathTrail$' | head -1)
                sleep 4.5
                xdotool key Tab
                for i in $(seq 1 16); do xdotool key Return; sleep 0.7; done
                wait $game
                """;
            AssertARoundEnded(dir, WindowSmokeTests.RunInWindow(dir, script));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [WindowFact]
    public void A_round_is_played_to_its_result_with_one_switch()
    {
        if (!WindowSmokeTests.UseXvfb || WindowSmokeTests.OnPath("xdotool") == null) return;
        string dir = WindowSmokeTests.TempDir();
        try
        {
            // A first run makes the player; a grown-up then turns on switch play at the quickest pace.
            WindowSmokeTests.RunInWindow(dir, "dotnet \"$APP\" --play-stage 1 --headless --frames 2 --screenshot first.png");
            string file = Path.Combine(dir, "data", "profiles.json");
            var json = JsonNode.Parse(File.ReadAllText(file))!;
            foreach (var p in json["players"]!.AsArray())
            {
                p!["switchMode"] = true;
                p["switchPace"] = 1.0;
            }
            File.WriteAllText(file, json.ToJsonString());

            // Any key presses the lit answer; the highlight starts each question on its first answer.
            string script = $"""
                dotnet "$APP" --play-stage 1 --frames 1560 --screenshot '{Path.Combine(dir, "switch.png")}' & game=$!
                win=$(xdotool search --sync --name '^MathTrail$' | head -1)
                sleep 4.5
                for i in $(seq 1 18); do xdotool key space; sleep 1.1; done
                wait $game
                """;
            AssertARoundEnded(dir, WindowSmokeTests.RunInWindow(dir, script));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
