namespace MathTrail.Questions.Interactive;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;

/// <summary>
/// Sits on a match object: an object dropped onto it either matches (both grow and vanish) or is sent
/// back. Says which on "ObjectsMatched" to whoever listens.
/// </summary>
public class MatchPlaceHolder : PlaceHolder
{
    public const string OBJECTS_MATCHED = "ObjectsMatched";
    public const float VANISH_SECONDS = 0.5f;

    public override View? PlaceObject(View o)
    {
        var match = GetComponent<MatchObject>();
        if (match != null && match.IsAMatch(o))
        {
            ScaleAndFadeOut(View);
            ScaleAndFadeOut(o);
            Events.BroadcastIfHeard(OBJECTS_MATCHED, true);
            return null;
        }
        Events.BroadcastIfHeard(OBJECTS_MATCHED, false);
        return o;
    }

    public override void RemoveObject(View o) { }

    public void DestroyObject(View o) => o.Destroy();

    private void ScaleAndFadeOut(View o)
    {
        // A vanishing object can no longer be picked up (a pick-up would stop its fade half way).
        if (o.GetComponent<DragToMove>() is { } drag) drag.Enabled = false;
        var owner = o.GetComponent<MatchPlaceHolder>() ?? this;
        Tween.Scale(o, 1.5f, VANISH_SECONDS, Ease.EaseOutBack, () => owner.DestroyObject(o));
        Tween.Alpha(o, 0, VANISH_SECONDS, Ease.EaseOutBack);
        if (o.GetComponentInChildren<Text>() is { } label && label.View != o)
        {
            Tween.Scale(label.View, label.View.LocalScale * 1.5f, VANISH_SECONDS, Ease.EaseOutBack);
            label.CrossFadeAlpha(0, VANISH_SECONDS);
        }
    }
}
