/*
 * Handles how a node looks and stands: scale, opacity, colour, draw order, collider and the
 * templates instantiated beneath it. It keeps two records of the starting state.
 * RecordInitialTransform copies the transform into the Initial properties in one go, while the
 * default scale is read from the transform at first need and then follows each UpdateScale. The
 * InstantiateObject overloads all end in the longest one, which refreshes the sorting order after
 * adding the instance.
 */
using Quorrel.LegacyUI;

namespace KorvaneLib;

public partial class Node
{
    /// <summary>Renderers from this order up have been given their depth already.</summary>
    private const int SortingOrderCeiling = 100;

    /// <summary>The node's depth: what <see cref="UpdateSortingOrder"/> adds to its renderers.</summary>
    protected internal int defaultZ;

    /// <summary>
    /// Null means that no scale has been captured or set yet, so a real scale of zero still counts
    /// as known.
    /// </summary>
    private Vector3? defaultScale;

    /// <summary>The legacy containers that take input, bottom first and top last.</summary>
    protected internal static readonly List<WidgetContainer> openWidgetContainers = new(8);

    public Vector2 InitialPosition => InitialPosition3.XY();

    public Vector3 InitialPosition3 { get; private set; }

    public Vector2 InitialPositionAbsolute => InitialPositionAbsolute3.XY();

    public Vector3 InitialPositionAbsolute3 { get; private set; }

    public Vector2 InitialScale { get; private set; }

    public Quaternion InitialRotation { get; private set; }

    public Quaternion InitialRotationAbsolute { get; private set; }

    public Vector3 DefaultScale
    {
        get
        {
            // Without a valid scene object nothing is stored and the caller gets one on each axis,
            // so a later read can still capture the real scale.
            InitDefaultScale();
            return defaultScale ?? Vector3.One;
        }
        set => defaultScale = value;
    }

    /// <summary>
    /// The first capture wins: call this before anything alters LocalScale, or the altered scale
    /// becomes the default.
    /// </summary>
    public virtual void InitDefaultScale()
    {
        if (defaultScale is null && this.ValidSceneObject())
        {
            defaultScale = Transform.LocalScale;
        }
    }

    public void UpdateScale(float x, float y, float z) => Transform.LocalScale = DefaultScale = new Vector3(x, y, z);

    /// <summary>Shrinks the node on a screen narrower than the one it was designed for.</summary>
    public void ScaleToFitInScreen()
    {
        var usable = ScreenUtils.GetScreenRect();
        var native = ScreenUtils.GetNativeScreenRect();
        // Divides one aspect ratio by the other: 1000 by 800 usable against 1600 by 900 native is
        // 1.25 / 1.78, so x and y are set to about 0.70. A ratio of 1 or more leaves the scale
        // alone.
        var ratio = usable.Width / usable.Height / (native.Width / native.Height);
        if (ratio < 1)
        {
            UpdateScale(ratio, ratio, 0);
        }
    }

    public virtual void SetOpacity(float opacity) => this.SetCompOpacity(opacity);

    public void SetColor(Color color) => this.SetCompColor(color);

    /// <summary>The alpha of the first coloured thing on or beneath the node; 1 when there is none.</summary>
    public float GetOpacity() =>
        GetComponentInChildren<ToolkitSprite>()?.Color.A
        ?? GetComponentInChildren<ToolkitText>()?.Color.A
        ?? GetComponentInChildren<SpriteRenderer>()?.Color.A
        ?? 1;

    /// <summary>
    /// With a depth of 100, a renderer at order 5 moves to 105, and the ceiling makes the next pass
    /// skip it.
    /// </summary>
    public void UpdateSortingOrder() =>
        SceneObject.IncSortingOrderRecursively(defaultZ, static renderer => renderer.SortingOrder < SortingOrderCeiling);

    public virtual void SetCollisions(bool enable)
    {
        if (TryGetComponent<Collider2D>(out var collider))
        {
            collider.Enabled = enable;
        }
    }

    public virtual bool HasCollisions() => GetComponent<Collider2D>() is { Enabled: true };

    public virtual SceneObject InstantiateObject(Template template) => InstantiateObject(template, Transform);

    public virtual SceneObject InstantiateObject(Template template, Transform? parent) =>
        InstantiateObject(template, parent, Vector3.Zero, local: true);

    public virtual SceneObject InstantiateObject(Template template, Transform? parent, Vector3 position, bool local)
    {
        var instance = ActiveContainer.Instantiate(template, parent, position, local, worldPositionStays: true);
        UpdateSortingOrder();
        return instance;
    }

    /// <summary>
    /// Until this has run, the Initial properties hold the language's defaults, and a default
    /// quaternion is not the identity rotation.
    /// </summary>
    private void RecordInitialTransform()
    {
        InitialPosition3 = Transform.LocalPosition;
        InitialPositionAbsolute3 = Transform.Position;
        InitialScale = Transform.LocalScale.XY();
        InitialRotation = Rotations.FromEulerAngles(Transform.LocalEulerAngles);
        InitialRotationAbsolute = Rotations.FromEulerAngles(Transform.EulerAngles);
    }
}
