namespace MathTrail.Platform.Speech;



/// <summary>One text to speak in one voice; the tag says what it belongs to (a button to light, say).</summary>
public readonly record struct Utterance(string Text, string Voice, int Tag = Utterance.NoTag)
{
    public const int NoTag = -1;
}
