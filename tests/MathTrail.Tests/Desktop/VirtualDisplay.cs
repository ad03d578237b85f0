namespace MathTrail.Tests.Desktop;

using System.Diagnostics;

/// <summary>
/// An Xvfb server of one test's own. The server picks its display number itself (-displayfd):
/// xvfb-run -a guesses a free number from lock files, and two test runs on one machine can guess
/// the same one, leaving a game whose display vanished under it.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    /// <summary>The DISPLAY value of the server, for example ":103".</summary>
    public string Name { get; }

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    public static VirtualDisplay Start(string screen = "1280x1024x24")
    {
        var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp", "-noreset" }) psi.ArgumentList.Add(a);
        var p = Process.Start(psi)!;
        _ = p.StandardError.ReadToEndAsync();
        // The server writes its number once it accepts connections; a bound so a broken one cannot hang the suite.
        var line = p.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(30)) || !int.TryParse(line.Result, out int number))
        {
            try { p.Kill(); } catch (InvalidOperationException) { }
            p.Dispose();
            throw new InvalidOperationException("Xvfb did not start");
        }
        return new VirtualDisplay(p, ":" + number.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void Dispose()
    {
        try
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit(10_000);
        }
        catch (InvalidOperationException)
        {
            // already gone
        }
        server.Dispose();
    }
}
