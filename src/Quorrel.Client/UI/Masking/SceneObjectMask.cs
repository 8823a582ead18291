namespace Quorrel.UI;

/// <summary>An object's place in a masked region: it is given the region's stencil value for its depth of nesting.</summary>
public abstract class SceneObjectMask : SceneBehaviour
{
    private StencilShader? stencilShader;
    private StencilSurfaceMasked? stencilSurfaceMasked;
    private RichTextWidget? widgetRichText;
    private Renderer? maskRenderer;
    private bool initialized;

    public float DefaultAlphaCutOff { get; set; } = 0.01f;

    public MaskingGroup? Group { get; set; }

    public int SortingOrder { get; set; }

    public string SortingLayer { get; set; } = "";

    /// <summary>0 for content, 1 for a surface, 2 for a surface inside another.</summary>
    public abstract int GetMaskType();

    public StencilShader? GetStencilShader()
    {
        Initialize();
        return stencilShader;
    }

    public StencilSurfaceMasked? GetStencilSurfaceMasked()
    {
        Initialize();
        return stencilSurfaceMasked;
    }

    public void SetStencilSurfaceMasked(StencilSurfaceMasked? surface) => stencilSurfaceMasked = surface;

    public RichTextWidget? GetRichTextWidget()
    {
        Initialize();
        return widgetRichText;
    }

    /// <summary>The engine draws a text's sprites in the text's own mesh, so no object is ever a text's sub-mesh.</summary>
    public Renderer? GetRichTextMesh() => null;

    public Renderer? GetRenderer()
    {
        Initialize();
        return maskRenderer;
    }

    public void InitSortingValues()
    {
        if (GetRenderer() is { } renderer)
            (SortingOrder, SortingLayer) = (renderer.SortingOrder, renderer.SortingLayer);
        Group?.InitSortingValues();
    }

    protected override void WhenEnabled()
    {
        if (GetRichTextWidget() != null && Group != null)
            Group.UpdateSceneObjectStencilValue(this);
    }

    private void Initialize()
    {
        if (initialized || IsDestroyed)
            return;
        initialized = true;
        stencilShader = GetComponent<StencilShader>();
        stencilSurfaceMasked ??= GetComponent<StencilSurfaceMasked>();
        widgetRichText = GetComponent<RichTextWidget>();
        maskRenderer = GetComponent<Renderer>();
    }
}

/// <summary>
/// Content that is drawn only inside its region, and so is whatever draws beneath it later: the picture that a remote sprite makes
/// once its download arrives joins the region as it comes.
/// </summary>
public sealed class SceneObjectMaskContent : SceneObjectMask
{
    public override int GetMaskType() => 0;

    protected override void WhenChildrenChanged()
    {
        if (Group is not { IsDestroyed: false } group)
            return;
        foreach (var child in Transform.Children)
        {
            foreach (var renderer in child.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                if (renderer.GetComponent<SceneObjectMask>() == null)
                    group.AddContent(renderer.SceneObject);
            }
        }
    }
}

/// <summary>A shape that opens its region. One inside another surface turns itself into a masked surface at start.</summary>
public sealed class SceneObjectMaskSurface : SceneObjectMask
{
    public override int GetMaskType() => 1;

    protected override void WhenStarted() => Group?.ConvertToSurfaceMasked(SceneObject);
}

public sealed class SceneObjectMaskSurfaceMasked : SceneObjectMask
{
    public override int GetMaskType() => 2;
}
