/*
 * Converts between the knob's horizontal position and a slice number, in local coordinates centred
 * on the bar. Init has to run first, since it finds the sprites and measures the slice width;
 * without a knob OnUpdate returns early. During a drag, OnUpdate turns the finger's position into
 * the closest slice, and MoveToClosestPosition snaps the knob there, lays out the fill and
 * notifies the delegate.
 */
using static Quorrel.LegacyUI.UITypes;

namespace KorvaneLib;

/// <summary>A bar cut into slices whose knob follows the finger from slice to slice, the fill stretched up to it.</summary>
public class CreateGameSlider : Node
{
    private const float FillHeightScale = 6;
    /// <summary>
    /// A scratch buffer shared by all sliders: OnUpdate refills it just before IsOwn reads it, so
    /// nothing may be kept in it between calls.
    /// </summary>
    private static readonly List<Collider2D> hits = new(4);

    private ToolkitSprite? bgProgressBar;
    private Vector2 bgProgressBarSize;
    private ToolkitSprite? buttonProgressBar;
    private ToolkitSprite? imageProgressBarFull;
    private Vector2 imageProgressBarFullSize;
    private ToolkitSprite? imageProgressBarEmpty;
    private Vector2 imageProgressBarEmptySize;
    private int numSlices = 99;
    private float offset;
    /// <summary>
    /// Set once the finger is found over the bar and held until the touch ends, so a drag goes on
    /// when the finger slides off.
    /// </summary>
    private bool movingBar;

    public Action<CreateGameSlider>? OnTouchedDelegate { get; set; }

    public void Init(int slices)
    {
        bgProgressBar = GetComponent<ToolkitSprite>();
        bgProgressBarSize = bgProgressBar?.Bounds.Size.XY() ?? Vector2.Zero;
        buttonProgressBar = GetChildSprite("ButtonProgressBar");
        imageProgressBarFull = GetChildSprite("ImageProgressBarFull");
        // Measured once here, because LayOutFill divides by this width to turn a wanted length
        // into a scale.
        imageProgressBarFullSize = imageProgressBarFull?.LocalBounds.Size.XY() ?? Vector2.Zero;
        imageProgressBarEmpty = GetChildSprite("ImageProgressBarEmpty");
        imageProgressBarEmptySize = imageProgressBarEmpty?.LocalBounds.Size.XY() ?? Vector2.Zero;
        numSlices = slices;
        // A bar 200 wide with 10 slices gives steps of 20. Below one slice the whole bar is a
        // single step, which also avoids dividing by zero.
        offset = numSlices < 1 ? bgProgressBarSize.X : bgProgressBarSize.X / numSlices;
        LayOutFill();
    }

    public void Activate() => OnTouchedDelegate?.Invoke(this);

    public int GetClosestSlice(float x, float y)
    {
        if (offset <= 0)
            return 0;
        // Adding half the width counts from the left edge. With width 200 and 10 slices, x = -35
        // gives 65 / 20 = 3.25, so slice 3; an exact half goes to the even slice. A negative
        // result is not limited here but by the clamp in MoveToClosestPosition.
        var slice = (int)MathF.Round((x + bgProgressBarSize.X / 2) / offset, MidpointRounding.ToEven);
        return Math.Min(slice, numSlices);
    }

    public int GetClosestSlice() =>
        buttonProgressBar == null ? 0 : GetClosestSlice(buttonProgressBar.Transform.LocalPosition.X, buttonProgressBar.Transform.LocalPosition.Y);

    public void MoveToClosestPosition(int slice)
    {
        // There is one more stop than there are slices: 0 is the left edge and numSlices the right
        // edge.
        slice = Math.Clamp(slice, 0, Math.Max(1, numSlices));
        if (buttonProgressBar != null)
        {
            var knob = buttonProgressBar.Transform;
            // The inverse of GetClosestSlice: with width 200 and 10 slices, slice 3 puts the knob
            // at 60 - 100 = -40.
            knob.LocalPosition = new Vector3(offset * slice - bgProgressBarSize.X / 2, knob.LocalPosition.Y, 0);
        }

        LayOutFill();
        // Raised even when the slice is unchanged, so a drag raises it on every frame.
        OnTouchedDelegate?.Invoke(this);
    }

    public void MoveToClosestPosition() => MoveToClosestPosition(GetClosestSlice());

    public virtual bool ContainsPoint2(Vector2 point) => this.GetScaledBounds(1).Contains2D(point);

    protected override void OnAwake()
    {
        base.OnAwake();
        GameController.RegisterUpdateCallback(this);
    }

    protected override void OnDie()
    {
        GameController.UnregisterUpdateCallback(this);
        base.OnDie();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Input.TouchCount == 0 || Camera.Main is not { } camera || buttonProgressBar == null)
            return;
        var touch = Input.GetTouch(0);
        var world = camera.ScreenToWorldPoint(touch.Position).XY();
        Collider2D.OverlapPoint(world, hits);
        var own = GetComponent<Collider2D>();
        if (movingBar || IsOwn(own))
        {
            movingBar = true;
            var knobParent = buttonProgressBar.Transform.Parent ?? Transform;
            // The knob's own height replaces the finger's, and the point goes into the space of
            // the knob's parent because LocalPosition is relative to it.
            var local = knobParent.InverseTransformPoint(new Vector3(world.X, buttonProgressBar.Transform.Position.Y, 0));
            MoveToClosestPosition(GetClosestSlice(local.X, local.Y));
        }

        // Cleared after the move, so the frame in which the finger lifts still places the knob.
        if (touch.Phase == TouchPhase.Ended)
            movingBar = false;
    }

    private static bool IsOwn(Collider2D? own)
    {
        for (var i = 0; i < hits.Count && i < 4; i++)
        {
            if (hits[i] == own)
                return true;
        }

        return false;
    }

    // The full image runs from the bar's left edge to the knob, the empty one from the knob to the right edge.
    private void LayOutFill()
    {
        if (buttonProgressBar == null)
            return;
        var (knob, half) = (buttonProgressBar.Transform.LocalPosition.X, bgProgressBarSize.X / 2);
        // With the knob at -40 on a bar 200 wide, the full image spans -100 to -40, centred on
        // -70, and the empty one -40 to 100, centred on 30.
        Stretch(imageProgressBarFull, imageProgressBarFullSize, -half, knob);
        Stretch(imageProgressBarEmpty, imageProgressBarEmptySize, knob, half);

        static void Stretch(ToolkitSprite? image, Vector2 size, float from, float to)
        {
            if (image == null || size.X <= 0)
                return;
            image.Transform.LocalScale = new Vector3((to - from) / size.X, FillHeightScale, 0);
            image.Transform.LocalPosition = image.Transform.LocalPosition with { X = (from + to) / 2 };
        }
    }
}
