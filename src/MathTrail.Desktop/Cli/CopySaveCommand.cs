namespace MathTrail.Desktop.Cli;

using MathTrail.Data;
using MathTrail.Platform.Core;
using MathTrail.Platform.Serialization;

/// <summary>
/// Reads a save file and writes its graph again: the same bytes when this build reads and writes
/// the file as it should (the tests run it on a natively compiled build).
/// </summary>
public sealed class CopySaveCommand : ICommand
{
    public string Usage => "mathtrail --copy-save IN OUT   read a save file and write its graph again";

    public bool Matches(IReadOnlyList<string> args) => args.Count > 0 && args[0] == "--copy-save";

    public int Run(IReadOnlyList<string> args)
    {
        if (args.Count != 3) throw new ArgumentException("--copy-save takes the file to read and the file to write.");
        var from = Args.ReadableFile(args[1], "save");
        var to = Args.WritableFile(args[2], "copy");
        var dropped = new List<string>();
        using (var input = RegularFile.OpenRead(from))
        {
            var graph = SaveFile.ReadGraph(input, SaveTypes.Map, dropped, out var error);
            if (graph == null)
            {
                Console.Error.WriteLine($"mathtrail: {args[1]} is not a readable save: {error}");
                return 1;
            }
            File.WriteAllBytes(to, new NrbfWriter(SaveTypes.Map).ToBytes(graph));
            Console.WriteLine($"players: {graph.players.Count}, dropped: {dropped.Count}");
        }
        return 0;
    }
}
