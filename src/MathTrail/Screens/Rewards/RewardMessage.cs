/*
 * Builds a dimmed full-size view with a clipped banner whose content is a column of title, text
 * and OK button. Build wires the parts, Start gives the banner its rolled-up size and makes the
 * backdrop transparent, and Animate measures the content and runs the height up to fit it. Start
 * has to come before Animate, as it would otherwise put the height and the alpha back.
 */
namespace MathTrail.Screens.Rewards;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>
/// A banner for a reward announcement that unrolls, with a bounce, to the height its content needs.
/// The announcements after a round are dialogs; this banner is for layouts that embed it.
/// </summary>
public class RewardMessage : Component
{
    public const string TEMPLATE = "Prefabs/Message/RewardMessage";
    public const float MESSAGE_WIDTH = 1200;
    public const float ROLLED_UP_HEIGHT = 100;

    // Wired by the banner's builder.
    public View messageBanner = null!;
    public View content = null!;
    public Text msgTitle = null!;
    public Text msgText = null!;
    public Button msgButton = null!;
    public Text msgButtonCaption = null!;

    protected override void Start()
    {
        msgTitle.FontKey = GameDefs.FONT_2;
        msgText.FontKey = GameDefs.FONT_4;
        msgButtonCaption.FontKey = GameDefs.FONT_2;
        msgButtonCaption.Value = Localizer.localize("_OK");
        messageBanner.Size = new Vector2(MESSAGE_WIDTH, ROLLED_UP_HEIGHT);
        var background = View.GetComponent<Image>();
        if (background != null) background.Alpha = 0;
    }

    public void Animate(float time)
    {
        View.GetComponent<Image>()?.CrossFadeAlpha(1f, 0.5f);
        // The layout has to be brought up to date first, or the preferred size read next could be
        // stale.
        Layout.ForceRebuild(content);
        // The built column asks for 120 + 240 + 160 plus two gaps of 30, that is 580, so the
        // target is 730: 60 above the content from its offset and 90 below.
        float target = Layout.PreferredSize(content).Y + 150;
        // The banner hangs from its top edge, so half the target height above the centre leaves it
        // centred once unrolled: with 730 the top stays at 365 and the bottom ends at -365.
        messageBanner.AnchoredPosition = new Vector2(0, target / 2);
        Tween.Value(ROLLED_UP_HEIGHT, target, UpdateMsgHeight, time, Ease.EaseOutBounce, owner: View);
    }

    public void UpdateMsgHeight(float height) => messageBanner.Size = new Vector2(MESSAGE_WIDTH, height);

    /// <summary>
    /// Adds to the handlers already there, so after a second call a click runs both; the banner
    /// itself adds none, not even one to close it.
    /// </summary>
    public void SetOKAction(Action action) => msgButton.Clicked += action;

    [Template(TEMPLATE)]
    public static View Build()
    {
        var root = new View("RewardMessage");
        root.Stretch();
        var dim = root.AddComponent<Image>();
        dim.Color = new SkiaSharp.SKColor(0x1D, 0x14, 0x20, 0xB0);
        var m = root.AddComponent<RewardMessage>();

        var banner = root.AddChild(new View("MessageBanner"));
        banner.SetAnchor(0.5f, 0.5f);
        banner.Pivot = new Vector2(0.5f, 1);
        // Hides the part of the content that reaches below the banner while it is still shorter
        // than its target.
        banner.ClipChildren = true;
        var paper = banner.AddComponent<Image>();
        paper.Sprite = "Img/UI/dialog_panel";
        m.messageBanner = banner;

        var content = banner.AddChild(new View("Content"));
        content.SetAnchors(0, 1, 1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = new Vector2(0, -60);
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 30;
        column.Padding = new Padding(80, 80, 0, 0);
        column.ChildAlignment = TextAlign.Top;
        // Lets the content take its height from the column, whatever the banner's current height.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        m.content = content;

        m.msgTitle = ColumnText(content, "Title", 84, 120);
        m.msgText = ColumnText(content, "Text", 60, 240);
        var button = content.AddChild(new View("OKButton") { Size = new Vector2(480, 160) });
        var el = button.AddComponent<LayoutElement>();
        el.PreferredWidth = 480;
        el.PreferredHeight = 160;
        button.AddComponent<Image>().Sprite = "Img/UI/button_background_brown";
        m.msgButton = button.AddComponent<Button>();
        m.msgButtonCaption = Ui.FillLabel(button, "Caption", 72, SkiaSharp.SKColors.White, GameDefs.FONT_2);
        return root;
    }

    static Text ColumnText(View column, string name, float size, float height)
    {
        // The width leaves out the column's padding of 80 on either side: 1200 - 160 = 1040.
        var v = column.AddChild(new View(name) { Size = new Vector2(MESSAGE_WIDTH - 160, height) });
        var el = v.AddComponent<LayoutElement>();
        el.PreferredHeight = height;
        var t = v.AddComponent<Text>();
        t.FontSize = size;
        t.Color = Palette.Ink;
        t.Alignment = TextAlign.Center;
        return t;
    }
}
