using MathTrail.Platform;

namespace MathTrail;

/// <summary>The rewards menu ("Rewards"): the way to the levels and to the medals.</summary>
public class RewardsController : Component
{
    public const string SCREEN = "Rewards";

    // Wired by the screen's builder.
    public Text titleText = null!;
    public Table table = null!;
    public string cellTextTemplate = TableTemplates.CELL;

    protected override void Start()
    {
        titleText.Value = Localizer.localize("_REWARDS");
        titleText.FontKey = GameDefs.FONT_2;
        table.AddSectionNoTitle();
        AddRow("_LEVELS", LevelsController.SCREEN);
        AddRow("_ACHIEVEMENTS", MedalsController.SCREEN);
        table.SetupLayout();
    }

    void AddRow(string key, string screen)
    {
        var cell = ViewUtils.ViewFromTemplatePath(cellTextTemplate)!;
        MenuTemplates.CellText(cell, Localizer.localize(key));
        table.AddCell(cell.GetComponent<TableCell>()!, () => LoadSceneButton.LoadScene(screen));
    }
}
