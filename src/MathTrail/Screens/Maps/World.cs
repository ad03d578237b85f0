namespace MathTrail.Screens.Maps;

using MathTrail.Platform.Core;

/// <summary>One world's stage map: its scenery and the 25 stage buttons along its path, index = stage number.</summary>
public class World : Component
{
    public List<StageButton> stageButtons = new();

    /// <summary>The centre of stage button <paramref name="n"/> in the world view, from its top left, y down.</summary>
    public System.Numerics.Vector2 StagePosition(int n)
    {
        var v = stageButtons[n].View;
        return new System.Numerics.Vector2(v.AnchoredPosition.X, -v.AnchoredPosition.Y);
    }

    /// <summary>Where the player's marker stands at stage <paramref name="n"/>, clear of the other buttons.</summary>
    public System.Numerics.Vector2 MarkerPlace(int n) =>
        PlayerMarker.PlaceFor(stageButtons.Select((b, i) => (StagePosition(i), b.View.RectSize / 2)).ToList(), n, View.Size.X);
}
