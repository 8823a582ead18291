/*
 * Fits changing text into a fixed box by scaling. WhenCreated measures the design text, keeps its
 * bounds and scale and registers for updates; without a text or a design text it never registers.
 * HandleUpdate then refits whenever the text differs from the last one seen.
 */
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.LegacyUI;

/// <summary>Shrinks a toolkit text so that whatever it says fits the box of the text it was designed with.</summary>
public class ScaleableLabel : SceneBehaviour, IUpdateHandler
{
    private ToolkitText? textMesh;
    private string? oldText;
    private Bounds initialBounds;
    private Vector2 initialScale;
    private float initialAspectRatio;

    /// <summary>Never grows the text above its design size.</summary>
    public bool InitialScaleIsMin { get; set; } = true;

    /// <summary>The design text; the text's own at creation when empty.</summary>
    public string LabelText { get; set; } = "";

    public float AspectRatio => initialAspectRatio;

    public void HandleUpdate()
    {
        if (textMesh == null || textMesh.Text is not { } current || current == oldText)
            return;
        // Remembered even when empty, so the same text coming back after a clear is fitted again.
        oldText = current;
        if (current.Length == 0)
            return;
        // Back to the design scale first, so that both sizes are measured alike and an earlier
        // shrink does not count twice.
        textMesh.Scale = new Vector3(initialScale, 0);
        var size = textMesh.EstimateBounds(current).Size;
        var design = initialBounds.Size;
        var sx = size.X > 0 ? design.X / size.X : 0;
        var sy = size.Y > 0 ? design.Y / size.Y : 0;
        // The tighter side decides: a design of 200 by 40 and a text of 400 by 40 give 0.5 and 1,
        // so 0.5. A side without size gives 0, and the design scale set above then stays.
        var s = Math.Min(sx, sy);
        var scaled = initialScale * s;
        if (InitialScaleIsMin)
            scaled = Vector2.Min(scaled, initialScale);
        if (scaled.X > 0 && scaled.Y > 0)
            textMesh.Scale = new Vector3(scaled, 1);
    }

    public void HandleLateUpdate()
    {
    }

    public int GetUpdateOrder() => 0;

    public bool CanUpdate() => IsAttached && SceneObject.ActiveInHierarchy && Enabled;

    protected override void WhenCreated()
    {
        textMesh = GetComponent<ToolkitText>();
        if (textMesh == null)
            return;
        var design = string.IsNullOrEmpty(LabelText) ? textMesh.Text : LabelText;
        if (string.IsNullOrEmpty(design))
            return;
        initialBounds = textMesh.EstimateBounds(design);
        initialAspectRatio = initialBounds.Size.Y > 0 ? initialBounds.Size.X / initialBounds.Size.Y : 0;
        initialScale = textMesh.Scale.XY();
        GameController.RegisterUpdateCallback(this);
    }

    /// <summary>
    /// Updates need Enabled, so a text that starts empty is not fitted until Enabled is set.
    /// </summary>
    protected override void WhenStarted() => Enabled = textMesh is { Text.Length: > 0 };

    protected override void WhenDestroyed() => GameController.UnregisterUpdateCallback(this);
}
