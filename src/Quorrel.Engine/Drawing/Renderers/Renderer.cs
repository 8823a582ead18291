namespace Quorrel.Engine;

/// <summary>Something that draws. Renderers are sorted by layer, then order, then from far to near, then from old to new.</summary>
public abstract class Renderer : SceneBehaviour
{
    private Material? ownMaterial;
    private Material? givenMaterial;
    private bool isListed;
    private bool isHearing;
    private bool wasVisible;
    private (string Name, int Generation, int Index) layer = (SortingLayers.Default, -1, 0);

    public string SortingLayer { get; set; } = SortingLayers.Default;

    public int SortingOrder
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                WhenSortingOrderChanged();
            }
        }
    }

    /// <summary>The material in use: the one last given while that exists, otherwise <see cref="DefaultMaterial"/>.</summary>
    public Material Material
    {
        get => CurrentMaterial ?? DefaultMaterial;
        set => givenMaterial = value;
    }

    /// <summary>This renderer's own plain material. No other renderer shares it.</summary>
    public Material DefaultMaterial => ownMaterial != null ? ownMaterial : ownMaterial = new Material();

    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>The box around what is drawn, in the object's own space. It is right at once after any change.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <summary>The upright box around what is drawn, in the world.</summary>
    public virtual Bounds Bounds => new(LocalBounds.ToRect().Transformed(Transform.LocalToWorld), Transform.WorldZ);

    /// <summary>Whether some camera has it in view now. This needs no picture to have been drawn.</summary>
    public bool IsVisible
    {
        get
        {
            if (!IsActiveAndEnabled || IsOverlay)
            {
                return IsActiveAndEnabled;
            }

            // The bounds once, for however many cameras there are.
            Bounds? bounds = null;
            for (var i = 0; i < Camera.All.Count; i++)
            {
                var camera = Camera.All[i];
                if (IsDrawnBy(camera) && Touches(bounds ??= Bounds, camera.WorldBounds))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>An overlay is drawn after all cameras, and its world is the screen in pixels.</summary>
    public virtual bool IsOverlay => false;

    /// <summary>The material in use, without making one: most renderers never need any.</summary>
    protected internal Material? CurrentMaterial => givenMaterial != null ? givenMaterial : ownMaterial != null ? ownMaterial : null;

    /// <summary>The local outline that this renderer has when it serves as a mask.</summary>
    protected internal virtual MaskShape MaskShape => new(LocalBounds.ToRect());

    internal (int Layer, int Order, float Nearness, int Age) DrawOrder => (LayerIndex, SortingOrder, -Transform.WorldZ, InstanceId);

    // The draw list sorts every frame, and a name's place is found once for as long as neither it nor the layers change.
    private int LayerIndex
    {
        get
        {
            if (!ReferenceEquals(layer.Name, SortingLayer) || layer.Generation != SortingLayers.Generation)
                layer = (SortingLayer, SortingLayers.Generation, SortingLayers.IndexOf(SortingLayer));
            return layer.Index;
        }
    }

    /// <summary>Below zero when <paramref name="a"/> lies behind <paramref name="b"/> in one camera's picture.</summary>
    public static int CompareDrawOrder(Renderer a, Renderer b) => a.DrawOrder.CompareTo(b.DrawOrder);

    public virtual bool IsDrawnBy(Camera camera) => camera.SeesLayer(SceneObject.Layer);

    protected internal abstract void Draw(DrawContext context);

    /// <summary>
    /// Stands for every setting that decides how the renderer looks, besides its place: the frame loop compares it from frame to
    /// frame and has the renderer drawn again when it differs, so that plain properties need not report their changes.
    /// </summary>
    private protected virtual int LookKey => 0;

    internal int FullLookKey => LookKeyWith(CurrentMaterial);

    /// <summary>The <see cref="FullLookKey"/> with the material in use, once it has been looked up.</summary>
    internal int LookKeyWith(Material? material) =>
        HashCode.Combine(LookKey, SortingLayer, SortingOrder, MaskInteraction, material, material?.Version);

    /// <summary>Has the renderer drawn again in the next picture.</summary>
    internal virtual void MarkChanged() => PictureLog.MarkLook(SceneObject);

    private protected override bool ChangesPicture => true;

    protected virtual void WhenSortingOrderChanged()
    {
    }

    internal bool IsInView(Camera camera, in Bounds view)
    {
        if (IsOverlay || !IsDrawnBy(camera))
        {
            return false;
        }

        return Touches(Bounds, view);
    }

    // Touching counts, so that an object without size is seen where it stands.
    private static bool Touches(in Bounds bounds, in Bounds view)
    {
        var gap = Vector2.Abs((bounds.Center - view.Center).XY()) - (bounds.Extents + view.Extents).XY();
        return gap.X <= 0 && gap.Y <= 0;
    }

    internal void AnnounceVisibility()
    {
        // Finding out costs the bounds of everything that draws, in every frame; for an object that nobody asks, it is not worth it.
        if (IsDestroyed || SceneObject.VisibilityListeners == 0)
        {
            wasVisible = false;
            return;
        }

        if (IsVisible != wasVisible)
        {
            wasVisible = !wasVisible;
            SceneObject.Notify(Hook.Visibility, wasVisible);
        }
    }

    internal bool TryLeaveDrawList() => !(isListed = IsActiveAndEnabled);

    /// <summary>Whether the renderer is still one whose coming into view and leaving it somebody hears.</summary>
    internal bool KeepsHearing() => isHearing = !IsDestroyed && IsActiveAndEnabled && SceneObject.VisibilityListeners > 0;

    /// <summary>Has the draw list tell this renderer's object when it comes into view or leaves it, once something there listens.</summary>
    internal void StartHearing()
    {
        if (!isHearing && IsActiveAndEnabled && SceneObject.VisibilityListeners > 0)
        {
            isHearing = true;
            DrawList.Hear(this);
        }
    }

    // Joining here, not in a hook, leaves the hooks wholly to derived classes.
    internal override void Refresh()
    {
        base.Refresh();
        if (IsActiveAndEnabled && !isListed)
        {
            isListed = true;
            DrawList.Add(this);
        }

        StartHearing();
    }

    private protected override void WhenStopped() => DrawList.NoteLeaving();
}
