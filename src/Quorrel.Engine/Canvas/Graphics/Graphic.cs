using System.Collections;

namespace Quorrel.Engine;

/// <summary>Something that a canvas draws, and that the pointer can hit. An object has one at most.</summary>
public abstract class Graphic : LayoutBehaviour, ITinted
{
    private EffectMesh? effects;
    private Routine? fade;
    private Material? material;

    public event Action? VerticesDirtied;

    public event Action? LayoutDirtied;

    public event Action? MaterialDirtied;

    public Color Color { get; set => SetLookProperty(ref field, value); } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Multiplies <see cref="Color"/>. A control shows its state with this, and leaves the colour to the game.</summary>
    public Color Tint
    {
        get;
        set
        {
            if (field != value)
                MarkChanged();
            field = value;
        }
    } = Color.White;

    public bool RaycastTarget { get; set => PointerEvents.NoteTargetsChanged(ref field, value); } = true;

    /// <summary>How far beyond its rectangle the graphic still answers the pointer.</summary>
    public float RaycastMargin { get; set => PointerEvents.NoteTargetsChanged(ref field, value); }

    /// <summary>Directly beneath a mask, a cut-out shows outside the mask's shape and not inside it.</summary>
    public virtual bool IsCutout => false;

    public Canvas? Canvas => GetComponentInParent<Canvas>(true);

    public virtual Material? Material
    {
        get => material;
        set
        {
            if (ReferenceEquals(material, value))
                return;
            material = value;
            SetMaterialDirty();
        }
    }

    public virtual void SetVerticesDirty()
    {
        MarkChanged();
        effects?.Invalidate();
        VerticesDirtied?.Invoke();
    }

    public virtual void SetMaterialDirty()
    {
        MarkChanged();
        MaterialDirtied?.Invoke();
    }

    /// <summary>Has the graphic drawn again in the next picture, for a change that its setters do not see.</summary>
    public void MarkChanged()
    {
        if (IsAttached)
            PictureLog.MarkLook(SceneObject);
    }

    public void SetLayoutDirty()
    {
        MarkLayoutDirty();
        LayoutDirtied?.Invoke();
    }

    /// <summary>Fades <see cref="Tint"/> in real time.</summary>
    public void CrossFadeTint(Color target, float seconds)
    {
        StopRoutine(fade);
        if (seconds > 0 && IsActiveAndEnabled && Tint != target)
            fade = StartRoutine(Fade(Tint, target, seconds));
        else
            Tint = target;
    }

    private protected override bool ChangesPicture => true;

    /// <summary>Builds the graphic's mesh and runs the object's effects over it, in component order.</summary>
    public void BuildMesh(VertexBuilder mesh)
    {
        mesh.Clear();
        PopulateMesh(mesh);
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            (components[i] as MeshEffect)?.ModifyMesh(mesh);
    }

    /// <summary>From now on the graphic is drawn through its mesh; without effects it has no need of one.</summary>
    internal void UseMesh() => (effects ??= new EffectMesh(this)).Invalidate();

    internal void Render(DrawContext context, float alpha)
    {
        var tint = Tint with { A = Tint.A * alpha };
        if (effects is not null)
            effects.Draw(context, tint);
        else if (Color.A * tint.A > 0)
            Draw(context, Color * tint);
    }

    /// <summary>Draws in local space. The colour already holds the tint and the alpha of the groups above.</summary>
    protected internal abstract void Draw(DrawContext context, Color color);

    /// <summary>Clips to the graphic's shape, for a mask.</summary>
    protected internal virtual void Clip(DrawContext context, bool outside) => context.ClipRect(RectTransform.Rect, outside);

    protected virtual void PopulateMesh(VertexBuilder mesh) => mesh.AddQuad(RectTransform.Rect, Color);

    protected internal override void WhenRectChanged() => SetVerticesDirty();

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        SetVerticesDirty();
    }

    /// <summary>Stores a setting that the mesh depends on.</summary>
    protected void SetLookProperty<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        SetVerticesDirty();
    }

    /// <summary>Stores a setting that only the drawing reads, not the mesh.</summary>
    protected void SetDrawnProperty<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        MarkChanged();
    }

    private IEnumerator Fade(Color from, Color to, float seconds)
    {
        for (var time = Clock.UnscaledDeltaTime; time < seconds; time += Clock.UnscaledDeltaTime)
        {
            Tint = Color.Lerp(from, to, time / seconds);
            yield return null;
        }

        Tint = to;
    }
}
