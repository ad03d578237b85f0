namespace MathTrail.Speech;

using MathTrail.Platform.Core;
using MathTrail.Platform.UI;

/// <summary>
/// Steps the run's speaker once a frame from a view beside the screens (it survives a change of
/// screen): starts clips as they come ready, stops the voice at a tap or a key, takes the key S
/// for the speaker button in front, while the voice speaks, the run's sound lowers its music (see <see cref="ReadAloud.VoiceSounding"/>).
/// </summary>
public sealed class Pump : Component
{
    public const Key SPEAK_KEY = Key.S;



    /// <summary>The pump of the current host, made on first use.</summary>
    public static Pump? Ensure()
    {
        var canvas = MathTrail.Platform.Core.Screens.Canvas;
        if (canvas == null) return null;
        foreach (var child in canvas.Children)
            if (child.GetComponent<Pump>() is { IsDestroyed: false } p) return p;
        var view = new View("ReadAloud") { Size = System.Numerics.Vector2.Zero };
        var pump = view.AddComponent<Pump>();
        view.SetParent(canvas);
        return pump;
    }

    protected override void Update()
    {
        var reader = ReadAloud.Current;
        if (reader.Speaker is not { } speaker) return;
        long frame = ReadAloud.Engine_FrameCount();
        bool typing = InputField.Focused != null;
        if (!typing && Input.GetKeyDown(SPEAK_KEY))
        {
            Input.UseKeyDown(SPEAK_KEY);
            if (speaker.IsSpeaking) reader.Stop();
            else SpeakerButton.Front()?.Speak();
        }
        else if (speaker.IsSpeaking && frame != reader.RequestFrame && (Input.AnyKeyDown || Tapped(reader, frame)))
        {
            reader.Stop();
        }
        speaker.Update();
        // The host may rest between frames; while a clip is awaited or plays, it must not.
        if (speaker.IsSpeaking) EngineClock.WakeAt(EngineClock.Time + 0.02);
    }


    private static bool Tapped(ReadAloud reader, long frame)
    {
        if (reader.TapTakenFrame == frame) return false;
        foreach (var t in Input.Touches)
            if (t.Phase == TouchPhase.Began) return true;
        return false;
    }
}
