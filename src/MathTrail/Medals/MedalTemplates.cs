/*
 * Builds the view trees of the plain medal and of the medal on a rosette, and registers both
 * builders under their template paths. GameBoot.Register calls Register at start-up; the rosette
 * fetches its medal through the MEDAL path, so that template has to be registered before a rosette
 * is built. The builders also fill the component fields declared as null!, which Medal.Setup and
 * MedalWithRibbon rely on when they later choose pictures and colours.
 */
namespace MathTrail.Medals;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Ui;

/// <summary>The medal picture and the announced medal on its rosette.</summary>
public static class MedalTemplates
{
    /// <summary>The stage medal pictures by medal level (bronze, silver, gold).</summary>
    internal static readonly string[] MedalSprites =
    {
        "Img/Misc/Medal/medal_score_bronze", "Img/Misc/Medal/medal_score_silver", "Img/Misc/Medal/medal_score_gold",
    };

    public const string MEDAL = "Prefabs/Medals/Medal";
    /// <summary>The dialog that explains the stage medals (the result screen builds it).</summary>
    public const string MEDALS_DESCRIPTION = "Prefabs/Message/MedalsDescription";
    public const string MEDAL_WITH_RIBBON = "Prefabs/Medals/MedalWithRibbon";

    public static void Register()
    {
        Templates.Register(MEDAL, BuildMedal);
        Templates.Register(MEDAL_WITH_RIBBON, BuildMedalWithRibbon);
    }

    public static View BuildMedal()
    {
        var root = new View("Medal") { Size = new Vector2(300, 300) };
        var m = root.AddComponent<Medal>();
        m.bgImg = root.AddComponent<Image>();
        m.bgImg.Sprite = Medal.EMPTY_DISC;
        m.bgImg.PreserveAspect = true;
        m.bgImg.RaycastTarget = false;
        var symbol = root.AddChild(new View("Symbol"));
        // Margins of 66 on each side of the 300 unit disc leave 168 x 168 for the symbol.
        symbol.StretchWithMargins(66, 66, 66, 66);
        m.symbolImg = symbol.AddComponent<Image>();
        m.symbolImg.PreserveAspect = true;
        m.symbolImg.RaycastTarget = false;
        // Hidden because no symbol is chosen yet; Medal shows it once it is set up with a real
        // level.
        symbol.Active = false;
        return root;
    }

    // The rosette picture is 512 x 500 with the medal's place centred on (256, 240).
    public static View BuildMedalWithRibbon()
    {
        var root = new View("MedalWithRibbon") { Size = new Vector2(512, 500) };
        var el = root.AddComponent<LayoutElement>();
        el.PreferredWidth = 512;
        el.PreferredHeight = 500;
        var r = root.AddComponent<MedalWithRibbon>();
        r.ribbonImg = root.AddComponent<Image>();
        r.ribbonImg.Sprite = "Img/Medals/ribbon";
        r.ribbonImg.PreserveAspect = true;
        r.ribbonImg.RaycastTarget = false;
        var medal = ViewUtils.ViewFromTemplatePath(MEDAL)!;
        medal.SetParent(root);
        // Anchored to the top left corner with y pointing up, so 240 down is -240. The centred
        // pivot puts the medal's middle there: 300 wide, it spans 106 to 406 across and 90 to 390
        // down.
        medal.SetAnchor(0, 1);
        medal.Pivot = new Vector2(0.5f, 0.5f);
        medal.AnchoredPosition = new Vector2(256, -240);
        r.medal = medal.GetComponent<Medal>()!;
        return root;
    }
}
