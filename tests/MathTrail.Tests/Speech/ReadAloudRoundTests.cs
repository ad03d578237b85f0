/*
 * Plays a round on the headless host with a ToneEngine for a voice, and checks when the question
 * and its choices are spoken, what stops them and where the speaker button shows. Each test makes
 * the RoundFixture, hands an engine to ReadAloud.Use and only then calls WaitForPlay, so the voice
 * and any saved setting are there when the first question appears. Clips and the voice list come
 * from other threads, so waits for them go through UntilSpeech, which allows real time to pass.
 */
namespace MathTrail.Tests.Speech;

using MathTrail.Platform.Core;
using MathTrail.Platform.Speech;
using MathTrail.Questions;
using MathTrail.Speech;
using MathTrail.Tests.Screens.Game;
using MathTrail.Texts;

public class ReadAloudRoundTests
{
    /// <summary>
    /// Looks the button up afresh on each call, because f.Current moves on with the round. Keep the
    /// result in a variable where the button of one particular question is meant.
    /// </summary>
    static SpeakerButton QuestionButton(RoundFixture f) => f.Current.View.GetComponentInChildren<SpeakerButton>()!;

    [Fact]
    public void With_the_setting_on_the_question_is_spoken_then_each_choice_while_its_button_lights()
    {
        using var f = new RoundFixture(Texts.Sources("English"));
        var reader = ReadAloud.Use(new ToneEngine());
        // Saved, as the grown-ups' corner does: the round reads the profiles again from their file.
        var profiles = MathTrail.Profiles.PlayerProfiles.Current;
        profiles.For(f.Player.playerId).ReadAloud = true;
        profiles.Save();
        f.WaitForPlay();
        var button = QuestionButton(f);
        // Both parts are needed: the button can own the reader while its clip is still being made
        // and nothing sounds yet.
        Assert.True(f.Host.UntilSpeech(() => ReferenceEquals(reader.Owner, button) && reader.Speaker!.Playing != null));
        // The question carries no tag, while each choice carries its index, which is how the
        // checks below tell them apart.
        Assert.Equal(Utterance.NoTag, reader.Speaker!.CurrentTag);

        // The clock of the round runs while the voice speaks.
        var started = f.Game.startTime;
        Assert.NotEqual(default, started);

        // Choice 0 is spoken next, and its button lights.
        Assert.True(f.Host.UntilSpeech(() => reader.Speaker.CurrentTag == 0 && reader.Speaker.Playing != null));
        // The tag may have changed in the very step that ended the wait, so one more frame lets
        // the button take its colour.
        f.Host.Step();
        var face = f.Button(0).GetComponent<ChoiceButton>()!.background!;
        Assert.Equal(QuestionReader.LIT, face.Color);
        Assert.True(f.Host.UntilSpeech(() => reader.Speaker.CurrentTag == 1 && reader.Speaker.Playing != null));
        f.Host.Step();
        Assert.NotEqual(QuestionReader.LIT, face.Color);
        Assert.Equal(QuestionReader.LIT, f.Button(1).GetComponent<ChoiceButton>()!.background!.Color);

        // An answer tapped stops the voice at once; the next question then speaks by itself.
        int n = f.Game.currentProblemNumber;
        f.Host.Tap(f.Button(f.CorrectIndex));
        // ToneEngine names a clip "voice:text", so the ending tells whether it is choice 1, the
        // one being spoken at the tap. The expression yields that clip if it is still playing and
        // null otherwise, so silence or any other clip passes.
        Assert.Null(reader.Speaker.Playing is { } c && c.Name.EndsWith(":" + ProblemSentences.For(f.Game.problems[n]).Choices[1], StringComparison.Ordinal) ? c : null);
        Assert.True(f.Host.RunUntil(() => f.Game.currentProblemNumber == n + 1 && f.Current.View.ActiveInHierarchy, 3f));
        // The button is looked up inside the condition, so it is the new question's button that
        // must own the reader, without a tap.
        Assert.True(f.Host.UntilSpeech(() => ReferenceEquals(reader.Owner, QuestionButton(f))));
    }

    [Fact]
    public void With_the_setting_on_a_question_shown_before_the_voices_are_known_is_spoken_once_they_are()
    {
        using var f = new RoundFixture(Texts.Sources("English"));
        // ToneEngine.Voices blocks on this gate, so the question comes up while the list of voices
        // is still unknown.
        using var gate = new ManualResetEventSlim(false);
        var reader = ReadAloud.Use(new ToneEngine { VoicesGate = gate });
        var profiles = MathTrail.Profiles.PlayerProfiles.Current;
        profiles.For(f.Player.playerId).ReadAloud = true;
        profiles.Save();
        f.WaitForPlay();
        f.Host.Wait(0.5f);
        Assert.False(reader.VoicesKnown);
        Assert.False(reader.IsSpeaking);

        gate.Set();
        // Nothing is tapped after the gate opens: the question already on the screen has to start
        // by itself.
        Assert.True(f.Host.UntilSpeech(() => ReferenceEquals(reader.Owner, QuestionButton(f)) && reader.Speaker!.Playing != null));
    }

    [Fact]
    public void A_tap_on_the_speaker_speaks_and_a_tap_anywhere_stops_the_sound()
    {
        using var f = new RoundFixture(Texts.Sources("English"));
        var reader = ReadAloud.Use(new ToneEngine());
        f.WaitForPlay();
        var button = QuestionButton(f);
        Assert.True(f.Host.UntilSpeech(() => button.Shown));
        // The read-aloud setting was not turned on here, so the question must stay silent until
        // the tap.
        Assert.False(reader.IsSpeaking);
        f.Host.Tap(button.View);
        Assert.True(f.Host.UntilSpeech(() => reader.Speaker!.Playing != null));
        f.Host.Step();
        Assert.Equal(SpeakerButton.IMG_ON, button.icon!.Sprite);
        // The music stays low under the voice.
        var music = MathTrail.Sound.SoundManager.instance!.gamePlayMusicSource;
        Assert.Equal(MathTrail.Sound.MusicUnderVoice.MUSIC_UNDER_VOICE, music.Duck);

        f.Host.Tap(new System.Numerics.Vector2(60, 1000));
        Assert.False(reader.IsSpeaking);
        Assert.Null(reader.Speaker!.Playing);
        f.Host.Step();
        // A Duck of 1 is the music's full level; it is back one frame after the voice stops.
        Assert.Equal(1f, music.Duck);

        // The key S speaks too, and stops again.
        f.Host.PressKey(Key.S);
        // True straight after the key press, with no wait for a clip: IsSpeaking covers the time
        // in which the clip is still being made, unlike Playing.
        Assert.True(reader.IsSpeaking);
        f.Host.PressKey(Key.S);
        Assert.False(reader.IsSpeaking);
    }

    /// <summary>
    /// The rows are no engine at all, an engine with a voice for the language, and an engine whose
    /// only voice is for another language.
    /// </summary>
    [Theory]
    [InlineData(false, "English", false)]
    [InlineData(true, "English", true)]
    [InlineData(true, "German", false)]
    public void The_speaker_button_shows_only_where_a_voice_exists(bool program, string language, bool shown)
    {
        using var f = new RoundFixture(Texts.Sources("English"));
        // The test's engine has the English voice only.
        var reader = ReadAloud.Use(program ? new ToneEngine("en-us") : null);
        Localizer.ChooseLanguage(language);
        f.WaitForPlay();
        // Without an engine there is no voice list to wait for, so the condition holds at once.
        // With one, the button's state means something only after the list has arrived.
        Assert.True(f.Host.UntilSpeech(() => !program || reader.VoicesKnown));
        f.Host.Step();
        Assert.Equal(shown, QuestionButton(f).Shown);
    }
}
