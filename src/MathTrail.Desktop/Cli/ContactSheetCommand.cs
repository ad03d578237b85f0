/*
 * Draws chosen characters at chosen levels into one picture file, without opening a window. The
 * command checks its options, leaves the selection in static fields of CharacterSheetScreen, then
 * shows that screen in a headless host and saves a screenshot of it. The selection has to be in
 * place before the sheet's height is read and the host is made. A wrong value throws
 * ArgumentException, which Commands.Run prints as one line.
 */
namespace MathTrail.Desktop.Cli;

using System.Globalization;
using MathTrail.Characters;
using MathTrail.Data;
using MathTrail.Platform.Hosting;
using MathTrail.Screens.Gallery;

/// <summary>Writes one picture of characters at levels (all of them by default), drawn by the game's renderer.</summary>
public sealed class ContactSheetCommand : ICommand
{
    public string Usage => "mathtrail --contact-sheet FILE [--characters 1,2,...] [--levels FIRST-LAST]";

    public bool Matches(IReadOnlyList<string> args) => Args.Has(args, "--contact-sheet");

    public int Run(IReadOnlyList<string> args)
    {
        Args.Check(args, [], ["--contact-sheet", "--characters", "--levels"]);
        var file = Args.OutputFile(args, "--contact-sheet", "contact sheet") ?? throw new ArgumentException("--contact-sheet takes a file name.");
        // Without this option the static list is left alone, so the screen's own selection stands.
        if (Args.Value(args, "--characters") is { } ids)
        {
            var known = DataManager.Characters.Select(c => c.Id).ToHashSet();
            var range = known.Count == 0 ? "" : $" from {known.Min()} to {known.Max()}";
            // ToList parses the whole list here, so a bad id throws before anything is drawn.
            // NumberStyles.None refuses signs and spaces: "1, 2" fails at " 2".
            CharacterSheetScreen.CharacterIds = ids.Split(',').Select(s =>
                int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && known.Contains(id) ? id
                : throw new ArgumentException($"--characters takes character ids{range} like 1,2,5 (got \"{ids}\").")).ToList();
        }
        if (Args.Value(args, "--levels") is { } levels)
        {
            var parts = levels.Split('-');
            // Both ends are needed and may be equal: "7-7" passes, while "7" (one part) and "8-7"
            // (last below first) are refused.
            if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var first)
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var last)
                || first < 1 || last < first || last > CharacterLayers.LEVEL_COUNT)
                throw new ArgumentException($"--levels takes FIRST-LAST from 1 to {CharacterLayers.LEVEL_COUNT}, for example 7-8 (got \"{levels}\").");
            (CharacterSheetScreen.FirstLevel, CharacterSheetScreen.LastLevel) = (first, last);
        }
        // Never wider than the reference shape, so that canvas units stay pixels.
        int width = (int)GameHost.ReferenceWidth, height = (int)MathF.Ceiling(MathF.Max(CharacterSheetScreen.Height, width / GameHost.ReferenceAspect));
        using var host = new HeadlessHost(width, height, CharacterSheetScreen.SCREEN);
        host.Step(2);
        host.Screenshot(file);
        Console.WriteLine($"wrote {file} ({width}x{height})");
        return 0;
    }
}
