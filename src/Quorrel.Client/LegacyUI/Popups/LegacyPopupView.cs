namespace Quorrel.LegacyUI;

/// <summary>The plainer adapter: the popup over a full-screen dim sprite of its own, without cameras of its own.</summary>
public class LegacyPopupView : BaseLegacyPopupView
{
    public const float DIM_SCALE = 2048;

    public Color DimColor { get; set; } = new(0, 0, 0, 0.5f);

    public override async FrameTask PostInstantiate(Dictionary<string, object?>? parameters)
    {
        EnableInput();
        AddDim();
        FixAnchors();
        if (popup != null)
            await InitializeAnimations(popup.SceneObject);
    }

    public virtual void AddDim()
    {
        if (popup == null)
            return;
        var texture = Texture.Solid(Color.White);
        var dim = new SceneObject("DimFade");
        dim.Transform.SetParent(popup.Transform, keepWorldPosition: false);
        dim.Transform.LocalScale = new Vector3(DIM_SCALE);
        var renderer = dim.Add(new SpriteRenderer
        {
            Sprite = Sprite.Create(texture, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f)),
            SortingLayer = popup.GetComponentInChildren<Renderer>()?.SortingLayer ?? SortingLayers.Default,
            SortingOrder = -1,
            Color = DimColor,
        });
        renderer.Material.MainTexture = texture;
    }

    // The popup is laid out in the view's space, so no toolkit anchor may follow the screen's camera.
    private void FixAnchors()
    {
        foreach (var anchor in popup?.GetComponentsInChildren<ToolkitAnchor>(includeInactive: true) ?? [])
            anchor.Camera = null;
    }
}
