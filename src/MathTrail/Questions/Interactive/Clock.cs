namespace MathTrail.Questions.Interactive;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Engine;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>An analogue clock whose hands the child turns; reads and sets the time on its hands.</summary>
public class Clock : Component
{
    public HourHand hourHand = null!;
    public MinuteHand minuteHand = null!;

    public int GetHours() => hourHand.GetHours();

    public int GetMinutes() => minuteHand.GetMinutes();

    public ClockTime GetTime() => new(GetHours(), GetMinutes());

    public string GetTimeString() => GetTime().ToString();

    public string? GetTimeStringSpelledOut() => GetTime().ToStringSpelledOut();

    public void SetTime(ClockTime time) => SetTime(time.hours, time.minutes);

    public void SetTime(int hours, int minutes) => minuteHand.SetTime(hours, minutes);

    public const string KEY = "Prefabs/Interactive/Clock";
    public const string FACE = "Img/Interactive/clock_face";
    public const string HOUR_HAND = "Img/Interactive/clock_hand_hour";
    public const string MINUTE_HAND = "Img/Interactive/clock_hand_minute";
    public const float SIZE = 760;

    /// <summary>The dial with its numbers, the hour hand under the minute hand, and a cap on both.</summary>
    [Template(KEY)]
    public static View Build()
    {
        var v = Ui.Node("Clock", SIZE, SIZE);
        var clock = v.AddComponent<Clock>();
        Ui.FillPicture(v, "Face", FACE);
        for (int h = 1; h <= 12; h++)
        {
            float a = h * 30 * MathF.PI / 180;
            var n = Ui.Node("Hour " + h, 120, 100);
            v.AddChild(n);
            n.AnchoredPosition = new Vector2(MathF.Sin(a), MathF.Cos(a)) * 238;
            var t = Ui.FillLabel(n, "Label", 76, Palette.Ink, GameDefs.FONT_1);
            t.Value = h.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        var hour = AddHand<HourHand>(v, "HourHand", HOUR_HAND, 76, 266, 40f / 280);
        var minute = AddHand<MinuteHand>(v, "MinuteHand", MINUTE_HAND, 54, 342, 30f / 380);
        hour.minuteHand = minute;
        minute.hourHand = hour;
        clock.hourHand = hour;
        clock.minuteHand = minute;
        var cap = Ui.Node("Cap", 56, 56);
        v.AddChild(cap);
        var capImage = cap.AddComponent<Image>();
        capImage.Color = new SKColor(0xF2, 0xB6, 0x32);
        capImage.CornerRadius = 28;
        capImage.BorderWidth = 8;
        capImage.BorderColor = Palette.Ink;
        capImage.RaycastTarget = false;
        clock.SetTime(12, 0);
        return v;
    }

    /// <summary>A hand whose pivot is the dial's centre; its picture points to 12 when unturned.</summary>
    private static T AddHand<T>(View clock, string name, string sprite, float w, float h, float pivotY) where T : ClockHand, new()
    {
        var v = Ui.Node(name, w, h);
        clock.AddChild(v);
        v.Pivot = new Vector2(0.5f, pivotY);
        v.BlocksInput = true;
        Ui.FillPicture(v, "Image", sprite);
        // A little wider than the picture, so a finger finds a thin hand.
        v.AddComponent<BoxCollider2D>().Size = new Vector2(w * 1.8f, h);
        return v.AddComponent<T>();
    }
}
