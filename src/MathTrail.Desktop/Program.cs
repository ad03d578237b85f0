namespace MathTrail.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "--export-sounds")
            return SoundExport.Run(MathTrail.Platform.AudioSystem.Clips, args[1], Console.Out);
        if (args.Length >= 1 && args[0] == "sweep") return SweepCommand.Run(args[1..], Console.Out);
        return 0;
    }
}
