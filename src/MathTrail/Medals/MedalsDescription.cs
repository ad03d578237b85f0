namespace MathTrail.Medals;

using MathTrail.Data;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>The stage's three medal scores: a header and the bronze, silver and gold texts.</summary>
public class MedalsDescription : Component
{
    public Text? header;
    public Text?[] levelTexts = new Text?[3];

    /// <summary>The stage's bronze, silver and gold scores in a one-button dialog.</summary>
    public static void Present(MessageManager msgManager, StageData stage, Action? closed = null)
    {
        var view = ViewUtils.ViewFromTemplatePath(MedalTemplates.MEDALS_DESCRIPTION);
        if (view == null) return;
        var d = view.GetComponent<MedalsDescription>();
        if (d != null)
        {
            if (d.header != null) d.header.Value = Localizer.localize("_MEDAL_LEVELS");
            int[] scores = { stage.BronzeMedalScore(), stage.SilverMedalScore(), stage.medalScore };
            for (int i = 0; i < 3; i++)
                if (d.levelTexts[i] != null) d.levelTexts[i]!.Value = Localizer.IntToLocalizedString(scores[i]);
        }
        msgManager.PresentMessage("", view, null, null, Localizer.localize("_OK"), Message.ButtonColor.brown,
            () => { msgManager.CloseMessage(); closed?.Invoke(); }, false, true);
    }
}
