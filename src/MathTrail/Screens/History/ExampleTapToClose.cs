namespace MathTrail.Screens.History;

using MathTrail.Platform.Core;
using MathTrail.Ui;

/// <summary>
/// Laid over an example from the stage dialog: a tap anywhere goes back to the dialog, as the
/// back button does, since an example has nothing to answer.
/// </summary>
public class ExampleTapToClose : Component
{
    public BackButton? back;
    bool _left;

    protected override Handles Handled => Handles.Click;

    public override void OnPointerClick(PointerEvent e)
    {
        if (_left || back == null || InteractionManager.NO_INTERACTION) return;
        _left = true;
        back.BackButtonPushed();
    }
}
