/*
 * Collects digit views into a row and reads them from left to right as a number. Dropped digits
 * enter through PlaceObject, typed ones through DigitButtonPushed, which acts only while the field
 * has the focus and then calls PlaceObject itself. The list of held views keeps order of arrival;
 * reading order is worked out from world X positions whenever it is needed, so moving a digit
 * changes the number. Focus passes between one-digit fields through readyToHighlight, which
 * LateUpdate turns into isHighlighted.
 */
namespace MathTrail.Questions.Interactive;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>
/// An answer field that lines digits up in a row and reads them as one number. Digits are dropped into
/// it or typed into the field that has the focus; a filled one-digit field hands the focus on.
/// Positions are world units.
/// </summary>
public class MultiDigitPlaceholder : PlaceHolder
{
    public int fontSize = 120;
    /// <summary>Height of a lone digit above the field's centre (fields of one digit).</summary>
    public float yPos;
    public Vector2 colliderScaleFactor = new(0.43f, 0.69f);
    public string numberTemplate = "";
    public Vector3 firstDigitPos = new(0.75f, 0, 0);
    public float digitWidth = 0.9f;
    public Vector2 firstButtonPos = new(-4, -3.44f);
    public float buttonWidth = 0.8f;
    public int maxLength = 1;
    public bool isHighlighted;
    public bool readyToHighlight;
    public MultiDigitPlaceholder? nextPlaceholder;
    /// <summary>
    /// Shown only while the field holds something: Start and RemoveObject hide it, PlaceObject
    /// shows it.
    /// </summary>
    public View? enableObjectWhenPlaced;
    /// <summary>
    /// In order of arrival, not reading order; use OrderedDigitObjects for the latter.
    /// </summary>
    public List<View> objects = new();

    protected override void Start()
    {
        // Digits placed before Start keep the object visible.
        if (objects.Count == 0 && enableObjectWhenPlaced != null) enableObjectWhenPlaced.Active = false;
    }

    // The focus handed on arrives after the frame, so the digit that filled a field is not taken twice.
    protected override void LateUpdate()
    {
        if (!readyToHighlight) return;
        isHighlighted = true;
        readyToHighlight = false;
    }

    public override View? PlaceObject(View o) => PlaceObject(o, true);

    public View? PlaceObject(View o, bool animate)
    {
        DetachFromPrevious(o);
        if (enableObjectWhenPlaced != null && !enableObjectWhenPlaced.Active) enableObjectWhenPlaced.Active = true;

        // A digit moved about inside a full field displaces nothing; a new one displaces its nearest neighbour.
        bool arriving = !objects.Contains(o);
        // Chosen before anything moves, from where the new digit was dropped. The displaced digit
        // is returned to the caller and stays in objects until RemoveObject is called for it.
        View? displaced = arriving && objects.Count >= maxLength ? DigitNearestObject(o) : null;
        if (arriving) objects.Add(o);
        FitToField(o);

        // The displaced digit is on its way out: the row closes without it.
        var before = OrderedDigitsBeforeObject(o).Where(d => d != displaced).ToList();
        var after = OrderedDigitsAfterObject(o).Where(d => d != displaced).ToList();
        var field = WorldSpace.Pos(View);
        var pos = WorldSpace.Pos(o);
        Vector2 target;
        if (maxLength == 1)
        {
            target = new Vector2(field.X, field.Y + yPos);
            // Any placement hands the focus on, whether the digit was dropped or typed.
            if (nextPlaceholder != null)
            {
                nextPlaceholder.readyToHighlight = true;
                isHighlighted = false;
            }
        }
        else
        {
            // The bounds leave room for the neighbours on each side. With three places, a width of
            // 0.9, a start at 0.75, one digit before and none after, lo is 1.65 and hi is 2.55; a
            // drop at 3.0 lands at 2.55 and its neighbour moves to 1.65.
            float lo = firstDigitPos.X + digitWidth * before.Count;
            float hi = firstDigitPos.X + digitWidth * (maxLength - after.Count - 1);
            float x = pos.X < lo ? lo : pos.X > hi ? hi : pos.X;
            target = new Vector2(x, field.Y);
            // Counted from the end, so the nearest left neighbour stands one width away and the
            // next one two.
            for (int i = 1; i <= before.Count; i++)
                WorldSpace.MoveTo(before[^i], new Vector2(x - digitWidth * i, field.Y), animate);
            for (int i = 1; i <= after.Count; i++)
                WorldSpace.MoveTo(after[i - 1], new Vector2(x + digitWidth * i, field.Y), animate);
        }
        WorldSpace.MoveTo(o, target, animate);
        return displaced;
    }

    /// <summary>A digit in the field shows at the field's size, without its tile.</summary>
    private void FitToField(View o)
    {
        var number = o.GetComponent<Number>();
        var label = number?.numberLabel ?? o.GetComponentInChildren<Text>();
        var collider = o.GetComponent<BoxCollider2D>();
        // A zero size would stay zero through the scaling below, so it first takes the view's own
        // size.
        if (collider != null && collider.Size == Vector2.Zero) collider.Size = o.RectSize;
        if (label != null && label.FontSize > 0)
        {
            float f = label.FontSize;
            label.FontSize = fontSize;
            // The collider grows with the text: from font size 60 to 120 it doubles. A digit
            // already fitted has a ratio of 1, so placing it again changes nothing.
            if (collider != null) collider.Size *= fontSize / f;
        }
        var tile = number?.background;
        if (tile != null && tile.Enabled)
        {
            // Done only while the tile is still on, otherwise each move within the field would
            // shrink the collider again.
            if (collider != null) collider.Size *= colliderScaleFactor;
            tile.Enabled = false;
        }
    }

    public override void RemoveObject(View o)
    {
        objects.Remove(o);
        if (objects.Count == 0 && enableObjectWhenPlaced != null) enableObjectWhenPlaced.Active = false;
    }

    public int GetNumber()
    {
        // An empty field reads 0. Digits 4, 0, 7 build up as 4, 40, 407; a view without a Number
        // still takes a place, as 0.
        int result = 0;
        foreach (var d in OrderedDigitObjects())
            result = result * 10 + (d.GetComponent<Number>()?.number ?? 0);
        return result;
    }

    public void DigitButtonPushed(int d)
    {
        if (!isHighlighted) return;
        // Typing into a full field replaces its rightmost digit, so the placement below finds
        // room.
        if (objects.Count >= maxLength)
        {
            var last = OrderedDigitObjects()[^1];
            RemoveObject(last);
            last.Destroy();
        }
        var digit = Templates.Instantiate(numberTemplate);
        if (digit == null) return;
        digit.SetParent(View.Parent);
        digit.GetComponent<Number>()?.SetNumber(d);
        var placeable = PlaceableObject.Of(digit);
        // The start position is the digit's own button in the row: with the default values, 3
        // starts at X -4 + 0.8 * 3 = -1.6.
        placeable?.SetStartPos(new Vector2(firstButtonPos.X + buttonWidth * d, firstButtonPos.Y));
        var row = OrderedDigitObjects();
        if (row.Count > 0)
        {
            var last = WorldSpace.Pos(row[^1]);
            // PlaceObject sorts by position, so the digit must stand to the right of the row
            // before it is placed, or it would not become the last digit.
            WorldSpace.SetPos(digit, new Vector2(last.X + digitWidth, last.Y));
        }
        else WorldSpace.SetPos(digit, new Vector2(firstDigitPos.X, firstDigitPos.Y));
        PlaceObject(digit, false);
        // The digit came without a drop, so its holder is recorded here.
        if (placeable != null) placeable.currentPlaceHolder = this;
    }

    public void Clear()
    {
        foreach (var o in objects) o.Destroy();
        objects.Clear();
        if (enableObjectWhenPlaced != null) enableObjectWhenPlaced.Active = false;
    }

    /// <summary>
    /// Destroyed views can still be listed in objects; ordering, nearest search and reading pass
    /// over them.
    /// </summary>
    private List<View> Live => objects.Where(o => !o.IsDestroyed).ToList();

    public List<View> OrderedDigitObjects() => Live.OrderBy(o => WorldSpace.Pos(o).X).ToList();

    /// <summary>
    /// Strict on both sides: a digit exactly at p.X is in neither the before nor the after list.
    /// </summary>
    public List<View> OrderedDigitsBeforePos(Vector2 p) => OrderedDigitObjects().Where(o => WorldSpace.Pos(o).X < p.X).ToList();

    public List<View> OrderedDigitsAfterPos(Vector2 p) => OrderedDigitObjects().Where(o => WorldSpace.Pos(o).X > p.X).ToList();

    public List<View> OrderedDigitsBeforeObject(View o) => OrderedDigitsBeforePos(WorldSpace.Pos(o)).Where(d => d != o).ToList();

    public List<View> OrderedDigitsAfterObject(View o) => OrderedDigitsAfterPos(WorldSpace.Pos(o)).Where(d => d != o).ToList();

    /// <summary>
    /// Null when o is the only digit or the field is empty.
    /// </summary>
    public View? FirstObjectExcluding(View o) => OrderedDigitObjects().FirstOrDefault(d => d != o);

    public View? LastObjectExcluding(View o) => OrderedDigitObjects().LastOrDefault(d => d != o);

    /// <summary>The digit nearest to o other than o itself; on a tie the earlier arrival.</summary>
    public View? DigitNearestObject(View o)
    {
        var p = WorldSpace.Pos(o);
        View? best = null;
        float bestDistance = float.MaxValue;
        foreach (var d in Live)
        {
            if (d == o) continue;
            float distance = Vector2.Distance(WorldSpace.Pos(d), p);
            if (distance < bestDistance)
            {
                best = d;
                bestDistance = distance;
            }
        }
        return best;
    }

    public const string KEY_ONE = "Prefabs/Interactive/DigitField_1";
    public const string KEY_THREE = "Prefabs/Interactive/DigitField_3";
    public static readonly SKColor FOCUS_EDGE = new(0xF2, 0xB6, 0x32);
    public static readonly SKColor IDLE_EDGE = new(0xB8, 0x9A, 0x74);

    /// <summary>The field's well, its edge lit while it has the focus.</summary>
    public Image? frame;

    // The edge follows the focus after the frame's hand-over.
    protected override void Update()
    {
        if (frame != null) frame.BorderColor = isHighlighted ? FOCUS_EDGE : IDLE_EDGE;
    }

    [Template(KEY_ONE, 1)]
    [Template(KEY_THREE, 3)]
    public static View Build(int maxLength)
    {
        const float digit = 130;
        // One place per digit plus 40 spare: 170 wide for one digit, 430 for three.
        var v = Ui.Node("DigitField", digit * maxLength + 40, 180);
        var well = v.AddComponent<Image>();
        well.Color = new SKColor(0xFF, 0xF8, 0xE8);
        well.CornerRadius = 40;
        well.BorderWidth = 10;
        well.BorderColor = IDLE_EDGE;
        well.RaycastTarget = false;
        v.AddComponent<BoxCollider2D>();
        var field = v.AddComponent<MultiDigitPlaceholder>();
        field.frame = well;
        field.maxLength = maxLength;
        field.fontSize = 120;
        // The node is measured in canvas units but the row in world units, so the same digit width
        // is converted to keep the spacing in step with the well.
        field.digitWidth = digit / WorldSpace.UNIT;
        field.numberTemplate = Number.KEY;
        return v;
    }
}
