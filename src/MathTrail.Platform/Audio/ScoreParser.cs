/*
 * Turns score text into a Score in a single pass over the lines, throwing ScoreSyntaxException
 * with file and line at the first problem. Lines before the first part set values for the whole
 * score; later ones set values for the current part or hold notes. Note lines are only cut into
 * tokens at first, and FinishPart turns them into notes when the next part or the end of the text
 * arrives, so a group may span several lines. ParseSequence then walks the tokens, calling itself
 * for each nested group.
 */
namespace MathTrail.Platform.Audio;

using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>
/// Reads the plain-text scores under content/Sounds. One statement a line; '#' after a space starts a comment.
/// <code>
/// tempo 96                 beats (quarter notes) a minute
/// loop                     the clip repeats; sound running past the end wraps to the start
/// length 64                optional length in beats (default: the longest part)
/// part lead triangle       a new part: name and voice (sine, triangle, square, noise)
/// volume 0.7               part level 0..1
/// envelope 0.01 0.1 0.6 0.2  attack, decay (s), sustain level, release (s)
/// gate 0.8                 share of each note that sounds before its release
/// vibrato 5 12             rate in Hz, depth in cents
/// echo 0.75 0.3            delay in beats, feedback 0..0.9
/// E5:1 D5:1/2 C5 r:1/2     notes: pitch, octave, ':' beats (default: the previous length); r = rest
/// C4+E4+G4:2               a chord
/// [ C5 D5 ]x3              a repeated group (']' alone repeats twice); groups nest
/// @0.6                     velocity for the following notes; '|' bar lines are ignored
/// </code>
/// </summary>
public static partial class ScoreParser
{
    /// <summary>
    /// Pairs with PitchSemitones by index: "g" is at 4, and entry 4 there is 7 semitones above C.
    /// </summary>
    private static readonly string[] PitchNames = { "c", "d", "e", "f", "g", "a", "b" };
    private static readonly int[] PitchSemitones = { 0, 2, 4, 5, 7, 9, 11 };

    /// <summary>
    /// Every character that is not white space falls into one of the alternatives, so stray text
    /// becomes a token and is reported later instead of being dropped. "[C5 D5]x3|" gives "[",
    /// "C5", "D5", "]x3" and "|".
    /// </summary>
    [GeneratedRegex(@"\[|\][^\s\[\]|]*|\||[^\s\[\]|]+")]
    private static partial Regex TokenRegex();

    /// <summary>
    /// Checks only the shape: "C4+E4:1/2" gives p "C4+E4" and d "1/2". Whatever follows the colon
    /// is left to Duration to judge.
    /// </summary>
    [GeneratedRegex(@"^(?<p>[A-Ga-g][#b]?-?\d(\+[A-Ga-g][#b]?-?\d)*|[rR])(:(?<d>[^:]+))?$")]
    private static partial Regex NoteRegex();

    /// <summary>
    /// Splits one pitch into letter, accidental and octave: "Bb3" gives "B", "b" and "3".
    /// </summary>
    [GeneratedRegex(@"^([A-Ga-g])([#b]?)(-?\d)$")]
    private static partial Regex PitchRegex();

    /// <summary>
    /// Carries its line number because notes are read only after the part's last line, when Parse
    /// has moved on.
    /// </summary>
    private readonly record struct Token(string Text, int Line);

    public static Score Parse(string text, string file)
    {
        var score = new Score { Source = file };
        ScorePart? part = null;
        var tokens = new List<Token>();
        // Windows line ends leave a '\r' on each line, which the Trim below removes.
        string[] lines = text.Split('\n');
        int lineNo = 0, firstPartLine = 0;

        foreach (string raw in lines)
        {
            lineNo++;
            string line = StripComment(raw).Trim();
            if (line.Length == 0) continue;
            string[] w = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            // Only the first word decides what a line is, in any letter case; a line inside a part
            // that starts with no keyword is read as notes.
            string key = w[0].ToLowerInvariant();

            if (key == "part")
            {
                // Must come before part is replaced: the tokens gathered so far belong to the old
                // part, and FinishPart empties the list for the new one.
                if (part != null) FinishPart(part, tokens, file);
                if (w.Length != 3) throw new ScoreSyntaxException(file, lineNo, "a part needs a name and a voice: part NAME VOICE");
                part = new ScorePart { Name = w[1], Voice = ParseVoice(w[2], file, lineNo) };
                if (firstPartLine == 0) firstPartLine = lineNo;
                score.Parts.Add(part);
                continue;
            }

            if (part == null)
            {
                switch (key)
                {
                    case "tempo":
                        // The last argument counts the keyword too, so 2 means exactly one value.
                        score.Tempo = Number(w, 1, 20, 400, file, lineNo, 2);
                        break;
                    case "loop":
                        if (w.Length != 1) throw new ScoreSyntaxException(file, lineNo, "'loop' takes no value");
                        score.Loop = true;
                        break;
                    case "length":
                        // The minimum lies above 0 because Score takes a LengthBeats of 0 as "no
                        // explicit length".
                        score.LengthBeats = Number(w, 1, 0.001, 100000, file, lineNo, 2);
                        break;
                    default:
                        throw new ScoreSyntaxException(file, lineNo, $"unknown statement '{w[0]}' before the first part");
                }
                continue;
            }

            switch (key)
            {
                case "volume":
                    // Part settings are stored on the part and not on its notes, so they apply to
                    // notes written above them too, and a repeated statement replaces the earlier
                    // one.
                    part.Volume = Number(w, 1, 0, 1, file, lineNo, 2);
                    break;
                case "envelope":
                    // Checked here, ahead of the same count in Number, to give a message that
                    // names the four values.
                    if (w.Length != 5) throw new ScoreSyntaxException(file, lineNo, "envelope needs attack, decay, sustain and release");
                    part.Envelope = new Envelope(
                        Number(w, 1, 0, 10, file, lineNo, 5), Number(w, 2, 0, 10, file, lineNo, 5),
                        Number(w, 3, 0, 1, file, lineNo, 5), Number(w, 4, 0, 10, file, lineNo, 5));
                    break;
                case "gate":
                    part.Gate = Number(w, 1, 0.05, 1, file, lineNo, 2);
                    break;
                case "vibrato":
                    if (w.Length != 3) throw new ScoreSyntaxException(file, lineNo, "vibrato needs a rate and a depth");
                    part.VibratoRate = Number(w, 1, 0, 20, file, lineNo, 3);
                    part.VibratoCents = Number(w, 2, 0, 200, file, lineNo, 3);
                    break;
                case "echo":
                    if (w.Length != 3) throw new ScoreSyntaxException(file, lineNo, "echo needs a delay and a feedback");
                    part.EchoBeats = Number(w, 1, 0.01, 16, file, lineNo, 3);
                    part.EchoFeedback = Number(w, 2, 0, 0.9, file, lineNo, 3);
                    break;
                // Without this case the words would reach the default branch and be reported as
                // unreadable notes.
                case "tempo" or "loop" or "length":
                    throw new ScoreSyntaxException(file, lineNo, $"'{w[0]}' belongs before the first part");
                default:
                    foreach (Match m in TokenRegex().Matches(line))
                        tokens.Add(new Token(m.Value, lineNo));
                    break;
            }
        }

        // No "part" line follows the last part, so it is finished here.
        if (part != null) FinishPart(part, tokens, file);
        if (score.Parts.Count == 0) throw new ScoreSyntaxException(file, 1, "the score has no part");
        // TotalBeats is the explicit length if there is one, else the longest part. Rests count
        // towards a part's length.
        if (score.TotalBeats <= 0) throw new ScoreSyntaxException(file, firstPartLine, "the score has no notes");
        return score;
    }

    // '#' starts a comment at the start of a line or after a space; inside a word it is a sharp (F#4).
    private static string StripComment(string line)
    {
        for (int i = 0; i < line.Length; i++)
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1])))
                return line[..i];
        return line;
    }

    private static Voice ParseVoice(string word, string file, int line) => word.ToLowerInvariant() switch
    {
        "sine" => Voice.Sine,
        "triangle" => Voice.Triangle,
        "square" => Voice.Square,
        "noise" => Voice.Noise,
        _ => throw new ScoreSyntaxException(file, line, $"unknown voice '{word}' (sine, triangle, square or noise)"),
    };

    /// <summary>
    /// Reads w[index] as a number within min..max, both ends included. The word count is checked
    /// first, so the index is within the array for the calls above.
    /// </summary>
    private static float Number(string[] w, int index, double min, double max, string file, int line, int expectedWords)
    {
        if (w.Length != expectedWords)
            throw new ScoreSyntaxException(file, line, $"'{w[0]}' takes {expectedWords - 1} value(s)");
        // NaN needs its own test because both range comparisons below are false for it; infinity
        // fails the range.
        if (!double.TryParse(w[index], NumberStyles.Float, CultureInfo.InvariantCulture, out double v) || double.IsNaN(v))
            throw new ScoreSyntaxException(file, line, $"'{w[index]}' is not a number");
        // Compared as double, before narrowing to float, so a limit typed exactly, such as 0.9, is
        // accepted.
        if (v < min || v > max)
            throw new ScoreSyntaxException(file, line, $"{w[0]} {w[index]} is outside {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}");
        return (float)v;
    }

    private static void FinishPart(ScorePart part, List<Token> tokens, string file)
    {
        int index = 0;
        // Each part starts afresh at beat 0 with a length of 1 and full velocity; nothing carries
        // over from the part before.
        double beat = 0, lastBeats = 1;
        float velocity = 1f;
        // An openLine of 0 means "outside any group", which works because real line numbers start
        // at 1.
        ParseSequence(part, tokens, ref index, ref beat, ref lastBeats, ref velocity, file, openLine: 0);
        part.LengthBeats = beat;
        tokens.Clear();
    }

    // Reads notes until the end of the part or until the ']' that closes the group opened at openLine.
    private static void ParseSequence(ScorePart part, List<Token> tokens, ref int index, ref double beat,
        ref double lastBeats, ref float velocity, string file, int openLine)
    {
        // The ref parameters are shared with nested calls, so a length or velocity set inside a
        // group stays in force after it.
        while (index < tokens.Count)
        {
            Token t = tokens[index++];
            string s = t.Text;
            if (s == "|") continue;
            if (s == "[")
            {
                int firstNote = part.Notes.Count;
                double groupStart = beat;
                ParseSequence(part, tokens, ref index, ref beat, ref lastBeats, ref velocity, file, t.Line);
                // The nested call returns only after taking the closing ']' and throws if there is
                // none, so the token just before index is that bracket.
                Token close = tokens[index - 1];
                int times = RepeatCount(close, file);
                // Measured in beats and not from the notes, so rests at the group's end count. "[
                // C5 r ]x3" from beat 4 with length 1 spans 2 beats: C5 sounds at 4, 6 and 8, and
                // beat ends at 10.
                double groupBeats = beat - groupStart;
                // Taken before copying starts; testing against the growing Notes.Count would make
                // the loop below chase its own copies.
                int groupEnd = part.Notes.Count;
                for (int r = 1; r < times; r++)
                    for (int n = firstNote; n < groupEnd; n++)
                    {
                        // Repeats copy finished notes instead of reading the tokens again. In "[
                        // C5 D5:2 ]" with a previous length of 1, C5 lasts 1 beat in every pass,
                        // although the length in force is 2 by then.
                        ScoreNote note = part.Notes[n];
                        part.Notes.Add(note with { StartBeat = note.StartBeat + r * groupBeats });
                    }
                beat = groupStart + times * groupBeats;
                continue;
            }
            if (s.StartsWith(']'))
            {
                // At the top level no group is open; within one, returning hands the bracket to
                // the caller, which reads its repeat count.
                if (openLine == 0) throw new ScoreSyntaxException(file, t.Line, "']' without a '['");
                return;
            }
            if (s.StartsWith('@'))
            {
                if (!float.TryParse(s.AsSpan(1), NumberStyles.Float, CultureInfo.InvariantCulture, out velocity)
                    || velocity < 0 || velocity > 1)
                    throw new ScoreSyntaxException(file, t.Line, $"velocity '{s}' must be @0 to @1");
                continue;
            }

            Match m = NoteRegex().Match(s);
            if (!m.Success) throw new ScoreSyntaxException(file, t.Line, $"cannot read note '{s}'");
            // A given length stays for later notes and rests: in "C4:2 r E4" each of the three
            // lasts 2 beats.
            if (m.Groups["d"].Success) lastBeats = Duration(m.Groups["d"].Value, file, t.Line);
            string pitches = m.Groups["p"].Value;
            if (pitches is not ("r" or "R"))
            {
                string[] names = pitches.Split('+');
                int[] midi = new int[names.Length];
                for (int i = 0; i < names.Length; i++) midi[i] = Midi(names[i], file, t.Line);
                part.Notes.Add(new ScoreNote(beat, lastBeats, midi, velocity, t.Line));
            }
            // A chord moves on once, whatever its number of pitches, and a rest moves on without
            // adding a note.
            beat += lastBeats;
        }
        // Reports the line of the open '[' and not the end of the part, where the lack is noticed.
        if (openLine != 0) throw new ScoreSyntaxException(file, openLine, "'[' is never closed");
    }

    /// <summary>
    /// Gives the total number of passes, the first included: "]" is 2, "]x1" is 1 and "]x3" is 3.
    /// Signs and spaces are refused, as is anything outside 1..64.
    /// </summary>
    private static int RepeatCount(Token close, string file)
    {
        string rest = close.Text[1..];
        if (rest.Length == 0) return 2;
        if (rest.Length > 1 && rest[0] == 'x' && int.TryParse(rest.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 && n <= 64)
            return n;
        throw new ScoreSyntaxException(file, close.Line, $"cannot read repeat '{close.Text}' (use ']' or ']x3')");
    }

    private static double Duration(string text, string file, int line)
    {
        double value;
        int slash = text.IndexOf('/', StringComparison.Ordinal);
        bool ok;
        if (slash >= 0)
        {
            // The single & runs both parses even if the first fails, so den is assigned by the
            // time it is read.
            ok = double.TryParse(text.AsSpan(0, slash), NumberStyles.Float, CultureInfo.InvariantCulture, out double num)
                 & double.TryParse(text.AsSpan(slash + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out double den);
            // A zero divisor such as "3/0" becomes NaN, so the check below rejects it with the
            // usual message.
            value = ok && den != 0 ? num / den : double.NaN;
        }
        else
        {
            ok = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
        }
        if (!ok || double.IsNaN(value) || value <= 0 || value > 1000)
            throw new ScoreSyntaxException(file, line, $"cannot read length '{text}' (beats, e.g. 1, 1/2, 1.5)");
        return value;
    }

    /// <summary>
    /// Expects a name that NoteRegex has already accepted, so the match is not tested again.
    /// </summary>
    private static int Midi(string name, string file, int line)
    {
        Match m = PitchRegex().Match(name);
        int letter = Array.IndexOf(PitchNames, m.Groups[1].Value.ToLowerInvariant());
        int accidental = m.Groups[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
        int octave = int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture);
        // C4 gives 12 * 5 + 0 = 60 and Bb3 gives 12 * 4 + 11 - 1 = 58. The accidental may cross
        // the octave: Cb4 is 59, the same as B3.
        int midi = 12 * (octave + 1) + PitchSemitones[letter] + accidental;
        // 12 is C0 and 120 is C9.
        if (midi < 12 || midi > 120) throw new ScoreSyntaxException(file, line, $"pitch '{name}' is out of range");
        return midi;
    }
}
