namespace Quorrel.LegacyUI;

/// <summary>An anchor that finds the screen's toolkit camera by itself.</summary>
public class KVAnchor : ToolkitAnchor
{
    public static Event<KVAnchor> OnCameraMissingEvent { get; } = new();

    protected override void WhenCreated()
    {
        if (ScreenUtils.GetCamera() is { } camera && camera.HasComponent<ToolkitCamera>())
            Camera = camera;
        else
            OnCameraMissingEvent.Invoke(this);
    }
}
