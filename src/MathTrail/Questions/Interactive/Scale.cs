namespace MathTrail.Questions.Interactive;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Ui;

/// <summary>
/// A two-pan balance: whenever a pan's weights change, the beam tilts toward the heavier side (or levels)
/// and the pans, hanging from the beam's ends, rise and sink with it.
/// </summary>
public class Scale : Component
{
    /// <summary>Masses this close count as equal (sums of decimal masses are not exact in floats).</summary>
    public const float BALANCE_TOLERANCE = 1e-4f;
    /// <summary>Big differences tip fast, but never in less than this.</summary>
    public const float MIN_TILT_SECONDS = 0.3f;

    public View lever = null!;
    public Pan leftPan = null!;
    public Pan rightPan = null!;
    public float maxAngle = 12;
    public Vector2 leftStartPos, leftLowerPos, leftUpperPos;
    public Vector2 rightStartPos, rightLowerPos, rightUpperPos;
    public static Ease easeType = Ease.EaseOutCubic;
    public bool animateChanges;
    public int scaleState;
    private bool _measured;

    protected override void Awake() => Events.Register(ScaleEvent.WEIGHTS_CHANGED, BalanceScale);

    protected override void OnDestroy() => Events.Unregister(ScaleEvent.WEIGHTS_CHANGED, BalanceScale);

    protected override void Start() => Measure();

    // The pans hang from the beam's ends: a turned beam moves each end inward by dx and up or down by dy.
    private void Measure()
    {
        if (_measured) return;
        _measured = true;
        float length = lever.RectSize.X * lever.LocalScale.X;
        float a = maxAngle * MathF.PI / 180f;
        float dx = length / 2 * (1 - MathF.Cos(a)), dy = length / 2 * MathF.Sin(a);
        leftStartPos = leftPan.View.AnchoredPosition;
        leftLowerPos = leftStartPos + new Vector2(dx, -dy);
        leftUpperPos = leftStartPos + new Vector2(dx, dy);
        rightStartPos = rightPan.View.AnchoredPosition;
        rightLowerPos = rightStartPos + new Vector2(-dx, -dy);
        rightUpperPos = rightStartPos + new Vector2(-dx, dy);
    }

    public void SetAnimated(bool animated) => animateChanges = animated;

    public void BalanceScale() => BalanceScale(animateChanges);

    /// <summary>Seconds the animated tilt takes for a difference of masses.</summary>
    public static float TiltSeconds(float difference) => MathF.Max(MIN_TILT_SECONDS, 2 - 0.095f * MathF.Abs(difference));

    public static bool SameMass(float a, float b) => MathF.Abs(a - b) <= BALANCE_TOLERANCE * MathF.Max(1, MathF.Abs(a) + MathF.Abs(b));

    public void BalanceScale(bool animated)
    {
        Measure();
        float wl = leftPan.GetWeight(), wr = rightPan.GetWeight();
        int state = SameMass(wl, wr) ? 0 : wl > wr ? -1 : 1;
        if (animated && state == scaleState) return;
        scaleState = state;
        var (angle, left, right) = state switch
        {
            -1 => (maxAngle, leftLowerPos, rightUpperPos),
            1 => (-maxAngle, leftUpperPos, rightLowerPos),
            _ => (0f, leftStartPos, rightStartPos),
        };
        Tween.Kill(lever);
        Tween.Kill(leftPan.View);
        Tween.Kill(rightPan.View);
        if (animated)
        {
            float t = TiltSeconds(wl - wr);
            Tween.Rotate(lever, angle, t, easeType);
            Tween.Move(leftPan.View, left, t, easeType);
            Tween.Move(rightPan.View, right, t, easeType);
        }
        else
        {
            lever.Rotation = angle;
            leftPan.View.AnchoredPosition = left;
            rightPan.View.AnchoredPosition = right;
        }
    }

    public bool IsBalanced() => SameMass(leftPan.GetWeight(), rightPan.GetWeight());

    public const string KEY = "Prefabs/Interactive/Scale";
    public const string BEAM = "Img/Interactive/scale_beam";
    public const string STAND = "Img/Interactive/scale_stand";
    public const string PAN = "Img/Interactive/scale_pan";
    public const float BEAM_LENGTH = 1000;
    /// <summary>The pans' hooks, from the beam's middle (the end knobs of the beam picture).</summary>
    public const float HOOK_X = 470;
    public const float PAN_WIDTH = 440, PAN_HEIGHT = 317;

    /// <summary>A balance of 1100 x 900 with its beam at the top of its stand and a pan at each end.</summary>
    [Template(KEY)]
    public static View Build()
    {
        var v = Ui.Node("Scale", 1100, 900);
        var scale = v.AddComponent<Scale>();
        var stand = Ui.SizedPicture(v, "Stand", STAND, 280, 490);
        stand.View.AnchoredPosition = new Vector2(0, -205);
        const float beamY = 50;
        scale.leftPan = AddPan(v, "LeftPan", -HOOK_X, beamY);
        scale.rightPan = AddPan(v, "RightPan", HOOK_X, beamY);
        var beam = Ui.SizedPicture(v, "Beam", BEAM, BEAM_LENGTH, 80);
        beam.View.AnchoredPosition = new Vector2(0, beamY);
        scale.lever = beam.View;
        return v;
    }

    private static Pan AddPan(View scale, string name, float x, float y)
    {
        var v = Ui.Node(name, PAN_WIDTH, PAN_HEIGHT);
        scale.AddChild(v);
        // The pan hangs from its hook.
        v.Pivot = new Vector2(0.5f, 1 - 18f / 360);
        v.AnchoredPosition = new Vector2(x, y);
        Ui.FillPicture(v, "Image", PAN);
        // Weights are caught over the dish and a little above it.
        var box = v.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(PAN_WIDTH, 200);
        box.Offset = new Vector2(0, -PAN_HEIGHT / 2 + 100);
        var pan = v.AddComponent<Pan>();
        pan.weightSide = Weight.SIDE / WorldSpace.UNIT;
        // Weights stand on the dish's rim.
        pan.localYPos = -(PAN_HEIGHT - 18f / 360 * PAN_HEIGHT - 83 - Weight.SIDE / 2) / WorldSpace.UNIT;
        pan.maxWeights = 4;
        return pan;
    }
}
