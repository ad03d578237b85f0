/*
 * Writes the audio system's clips into the one folder named on the command line, which is created
 * and probed before SoundExport runs, and returns that call's result as the exit code.
 */
namespace MathTrail.Desktop.Cli;
/// <summary>Writes every clip as a WAV file.</summary>
public sealed class ExportSoundsCommand : ICommand
{
    public string Usage => "mathtrail --export-sounds DIR";

    public bool Matches(IReadOnlyList<string> args) => args.Count > 0 && args[0] == "--export-sounds";

    public int Run(IReadOnlyList<string> args)
    {
        if (args.Count != 2) throw new ArgumentException("--export-sounds takes one folder.");
        var dir = Args.WritableFolder(args[1], "sound folder");
        return SoundExport.Run(MathTrail.Platform.Audio.AudioSystem.Clips, dir, Console.Out);
    }
}
