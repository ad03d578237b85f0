namespace MathTrail.Platform.Core;

/// <summary>Something drawn on a view with an opacity a tween can fade.</summary>
public interface IFadable
{
    View View { get; }
    float Alpha { get; set; }
}
