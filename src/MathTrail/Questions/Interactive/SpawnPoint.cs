namespace MathTrail.Questions.Interactive;

using MathTrail.Platform.Core;
using MathTrail.Ui;

/// <summary>A pile: a finger that presses it and slides off carries away a new object made from the template.</summary>
public class SpawnPoint : Component
{
    public bool drag;
    public string spawnObjectTemplate = "";

    protected override Handles Handled => Handles.Down | Handles.Up | Handles.Exit;

    public override void OnPointerDown(PointerEvent e) => drag = true;

    public override void OnPointerUp(PointerEvent e) => drag = false;

    public override void OnPointerExit(PointerEvent e)
    {
        if (drag) DragToMove.SpawnDragged(spawnObjectTemplate, View, e);
    }

    public const string PILE = "Prefabs/Interactive/BallPile";
    public const string BALL = "Prefabs/Interactive/Ball";
    public const string BALL_PICTURE = "Img/Problems/Balls/ball@2x@2x";

    /// <summary>A pile of balls: slide a finger off it and a new ball comes along.</summary>
    [Template(PILE)]
    public static View Pile()
    {
        var v = Ui.Node("BallPile", 260, 200);
        v.BlocksInput = true;
        float[][] balls = { new[] { -70f, -40 }, new[] { 70f, -40 }, new[] { 0f, -40 }, new[] { -35f, 40 }, new[] { 35f, 40 } };
        foreach (var b in balls)
            Ui.SizedPicture(v, "Ball", BALL_PICTURE, 100, 100).View.AnchoredPosition = new System.Numerics.Vector2(b[0], b[1]);
        v.AddComponent<SpawnPoint>().spawnObjectTemplate = BALL;
        return v;
    }

    /// <summary>A ball that vanishes when it flies back to its pile.</summary>
    [Template(BALL)]
    public static View Ball()
    {
        var v = Draggable.Make("Ball", 110, 110, 0.3f);
        Ui.FillPicture(v, "Image", BALL_PICTURE);
        v.GetComponent<PlaceableObject>()!.removeWhenReturnedToStart = true;
        return v;
    }
}
