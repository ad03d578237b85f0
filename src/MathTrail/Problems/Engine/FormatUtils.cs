/*
 * Turns numbers into localization keys and back, and seconds into a clock-like text whose wording
 * and decimal format come from Localizer.
 */
namespace MathTrail.Problems.Engine;

using System.Globalization;
using MathTrail.Texts;

/// <summary>Number texts in words and times of play.</summary>
public static class FormatUtils
{
    public const string NUMBER_KEY_PREFIX = "_NUMBER_";

    public static string NumberSpelledOut(int n) =>
        Localizer.localize(NUMBER_KEY_PREFIX + n.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Inverts the key, not the localized word: "_NUMBER_7" gives 7. Keys outside 1 to 12 and other
    /// texts give -1.
    /// </summary>
    public static int IntFromString(string str)
    {
        for (int i = 1; i <= 12; i++)
            if (str == NUMBER_KEY_PREFIX + i.ToString(CultureInfo.InvariantCulture)) return i;
        return -1;
    }

    public static string FormattedTimeFromSeconds(float totalSeconds)
    {
        // Peels off hours, then minutes: 3725.5 leaves 1 hour, 2 minutes and 5.5 seconds, shown as
        // "01:02:" plus the localized seconds.
        int hours = (int)(totalSeconds / 3600);
        float rest = totalSeconds - hours * 3600f;
        int minutes = (int)(rest / 60);
        float seconds = rest - minutes * 60f;
        var inv = CultureInfo.InvariantCulture;
        return string.Format(inv, "{0}{1}{2}",
            hours != 0 ? string.Format(inv, "{0:D2}:", hours) : "",
            minutes != 0 ? string.Format(inv, "{0:D2}:", minutes) : "",
            Localizer.FloatToLocalizedString(MathUtils.Round(seconds, 2)));
    }
}
