namespace MathTrail.Ui;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;

/// <summary>A dialog button's caption.</summary>
public class MessageButton : Component
{
    public Text? buttonTitle;
}
