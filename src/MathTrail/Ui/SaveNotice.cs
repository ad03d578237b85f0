namespace MathTrail.Ui;

using MathTrail.Data;
using MathTrail.Texts;

/// <summary>
/// Tells a grown-up, once per run, what loading the save file had to do: a damaged file set aside
/// and the backup loaded, a fresh start, or a data folder the game cannot save in. The first screen
/// of a run calls <see cref="Present"/> with its message manager.
/// </summary>
public static class SaveNotice
{
    public const string BUTTON_KEY = "_OK";

    /// <summary>Whether there is something the parent has not been told yet.</summary>
    public static bool Pending
    {
        get
        {
            var report = LoadedReport();
            return report.ShouldTellParent && !report.Told;
        }
    }

    /// <summary>
    /// Shows the one-button notice in <paramref name="manager"/> when there is something to tell and
    /// returns true; <paramref name="closed"/> runs when its button is pressed. Returns false, and
    /// shows nothing, when all is well or the parent was told already.
    /// </summary>
    public static bool Present(MessageManager? manager, Action? closed = null)
    {
        if (manager == null || !Pending || manager.currentMessage != null) return false;
        var report = LoadedReport();
        report.Told = true;
        manager.PresentMessage("", null, Localizer.localize(SaveLoadReport.HEADER_KEY), Localizer.localize(report.MessageKey!),
            Localizer.localize(BUTTON_KEY), Message.ButtonColor.green, () =>
            {
                manager.CloseMessage();
                closed?.Invoke();
            }, showCloseButton: false, animated: true);
        return true;
    }

    // The notice is about the save file, so asking for it loads the file as the first screen would.
    private static SaveLoadReport LoadedReport()
    {
        GameData.Data();
        return GameData.LoadReport;
    }
}
