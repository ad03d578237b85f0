namespace MathTrail.Ui;

/// <summary>Keeps a view of the reference size whole on any display: scaled to fit, centred, as large as the room allows.</summary>
public class AspectFit : QuestionFit
{
    public AspectFit() => maxScale = float.PositiveInfinity;
}
