namespace MathTrail.Screens.Result;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;

/// <summary>A button that pairs a symbol with a label.</summary>
public class SymbolTextButton : Component
{
    public Button? button;
    public Image? symbol;
    public Text? label;

    public void SetLabel(string text)
    {
        if (label != null) label.Value = text;
    }

    public void SetSymbol(string sprite)
    {
        if (symbol == null) return;
        // The symbols are drawn to one size, so the layout's place is their own size.
        symbol.Sprite = sprite;
    }
}
