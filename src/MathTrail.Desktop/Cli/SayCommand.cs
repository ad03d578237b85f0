/*
 * Generates one problem and prints the sentences the voice would say for it, and with --wav also
 * has the speech engine speak the question into a file. The generators are registered before the
 * id is checked, and the language is set before the problem is generated and its sentences are
 * made. Sentences go to standard output, while notes about the clip or a missing engine go to the
 * error output.
 */
namespace MathTrail.Desktop.Cli;

using MathTrail.Platform.Audio;
using MathTrail.Platform.Core;
using MathTrail.Platform.Speech;
using MathTrail.Problems.Engine;
using MathTrail.Speech;
using MathTrail.Texts;

/// <summary>
/// `mathtrail --say ID [--lang L] [--wav FILE]`: generates one problem of the id, prints what the
/// voice says for it (the question, then each choice on its own line) and writes the question's clip.
/// </summary>
public sealed class SayCommand : ICommand
{
    public string Usage => "mathtrail --say ID [--lang L] [--wav FILE]";

    public bool Matches(IReadOnlyList<string> args) => args.Count > 0 && args[0] == "--say";

    public int Run(IReadOnlyList<string> args)
    {
        Args.Check(args, Array.Empty<string>(), new[] { "--say", "--lang", "--wav" });
        MathTrail.Boot.GameBoot.Register();
        // Not null here: Matches found --say in first place and Args.Check made sure a value
        // follows it.
        var v = Args.Value(args, "--say")!;
        if (!int.TryParse(v, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int id)
            || !ProblemFactory.IsRegistered(id))
            throw new ArgumentException($"--say takes a problem id with a generator (got \"{v}\").");
        if (Args.Language(args) is { } lang) AppEnv.LanguageOverride = lang;
        // Cleared after the language is set, so that strings held from before do not end up in the
        // sentences.
        Localizer.ClearStrings();
        string? wav = Args.OutputFile(args, "--wav", "clip");
        var problem = ProblemFactory.Create(id);
        problem.Generate(0, 0);
        var spoken = ProblemSentences.For(problem);
        Console.Out.WriteLine(spoken.Question);
        foreach (var c in spoken.Choices) Console.Out.WriteLine(c);
        // Text alone needs no speech engine, so the run succeeds here even where none is
        // installed.
        if (wav == null) return 0;
        var engine = EspeakEngine.Find();
        if (engine == null)
        {
            Console.Error.WriteLine(ReadAloud.MISSING_LINE);
            return 1;
        }
        string voice = SpeechVoices.For(Localizer.CurrentLanguage)!;
        var clip = engine.Speak(spoken.Question, voice);
        WavWriter.Write(clip, wav);
        Console.Error.WriteLine(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "{0}: {1:0.00} s in the voice {2}", wav, clip.Length, voice));
        return 0;
    }
}
