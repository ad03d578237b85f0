namespace MathTrail.Ui;

using System.Numerics;
using MathTrail.Platform.Core;

/// <summary>Places a screen's top list, bottom list and teeter for the display's shape.</summary>
public class ScreenManager : Component
{
    public View? topList;
    public View? bottomList;
    public View? teeter;

    /// <summary>Visible half-height, in world units, for a display of width/height ratio <paramref name="r"/>.</summary>
    public static float CameraSize(float r) => r * -4.77f + 14.88f;

    public static float TopListY(float size) => size - 0.715f;

    public static float BottomListY(float size) => -(size - 1.3f);

    public static float TeeterY(float bottomListY) => bottomListY + 6.5f;

    protected override void Start()
    {
        var display = ScaleCameraByWidth.DisplaySize();
        float size = CameraSize(display.X / display.Y);
        // World units are measured from the middle of the screen; views here from their anchor.
        if (topList != null) SetY(topList, TopListY(size));
        if (bottomList != null) SetY(bottomList, BottomListY(size));
        if (teeter != null && bottomList != null) SetY(teeter, TeeterY(bottomList.AnchoredPosition.Y / 100f));
    }

    static void SetY(View v, float worldY)
    {
        v.AnchorMin = new Vector2(v.AnchorMin.X, 0.5f);
        v.AnchorMax = new Vector2(v.AnchorMax.X, 0.5f);
        v.AnchoredPosition = new Vector2(v.AnchoredPosition.X, worldY * 100f);
    }
}
