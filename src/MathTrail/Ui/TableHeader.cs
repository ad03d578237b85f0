/*
 * Holds the label that TableSection writes a section's title into.
 */
namespace MathTrail.Ui;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;

public class TableHeader : Component
{
    public Text? headerLabel;
}
