namespace MathTrail.Screens.Options;

using MathTrail.Screens.Menus;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>
/// The language list ("Languages"): the twelve languages by their own names, the game's one ticked.
/// A tap makes that language the game's at once and keeps it for the next start.
/// </summary>
public class LanguagesController : MenuScreenController
{
    public const string SCREEN = "Languages";

    // Wired by the screen's builder.
    public string rowTemplate = MenuRowTemplates.LANGUAGE_CELL;

    public readonly List<LanguageCell> rows = new();

    protected override void Start()
    {
        title.Value = Localizer.localize("_LANGUAGE");
        var section = table.AddSection(Localizer.localize("_SELECT_LANGUAGE"))!;
        string current = Localizer.CurrentLanguage;
        for (int i = 0; i < Localizer.SupportedLanguages.Count; i++)
        {
            var cell = ViewUtils.ViewFromTemplatePath(rowTemplate)!.GetComponent<LanguageCell>()!;
            cell.language = Localizer.SupportedLanguages[i];
            cell.title.Value = Localizer.SupportedLanguagesLocalized[i];
            cell.SetCurrent(cell.language == current);
            section.AddCell(cell.View.GetComponent<TableCell>()!, () => LanguagePushed(cell));
            rows.Add(cell);
        }
        table.SetupLayout();
    }

    public void LanguagePushed(LanguageCell row)
    {
        string before = Localizer.CurrentLanguage;
        foreach (var r in rows.Where(r => r.language == before)) r.SetCurrent(false);
        Localizer.ChooseLanguage(row.language);
        row.SetCurrent(true);
        title.Value = Localizer.localize("_LANGUAGE");
        table.Sections[0].SetHeaderLabel(Localizer.localize("_SELECT_LANGUAGE"));
    }
}
