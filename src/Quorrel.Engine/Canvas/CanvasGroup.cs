/*
 * Holds settings that act on a whole branch without being copied down it. The static walks climb
 * from a transform to the root, multiplying alphas or stopping at the first enabled group that
 * refuses. The setters only announce a change: to the picture log, the pointer or the controls
 * beneath.
 */
namespace Quorrel.Engine;

/// <summary>Fades, disables or lets the pointer through everything beneath it.</summary>
public sealed class CanvasGroup : SceneBehaviour
{
    public float Alpha
    {
        get;
        set
        {
            value = Maths.Clamp01(value);
            // Compared after clamping, so setting 2 over 1 marks nothing.
            if (field != value && IsAttached)
                PictureLog.MarkTree(SceneObject);
            field = value;
        }
    } = 1;

    private protected override bool ChangesPictureBeneath => true;

    public bool BlocksRaycasts { get; set => PointerEvents.NoteTargetsChanged(ref field, value); } = true;

    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (IsAttached)
                RefreshControls();
        }
    } = true;

    /// <summary>
    /// Nested groups multiply: 0.5 within 0.5 gives 0.25.
    /// </summary>
    internal static float AlphaAt(Transform? transform) => transform is null ? 1 : (On(transform)?.Alpha ?? 1) * AlphaAt(transform.Parent);

    internal static bool AllowsInteraction(Transform? transform) =>
        transform is null || (On(transform) is not { Interactable: false } && AllowsInteraction(transform.Parent));

    internal static bool AllowsRaycasts(Transform? transform) =>
        transform is null || (On(transform) is not { BlocksRaycasts: false } && AllowsRaycasts(transform.Parent));

    /// <summary>
    /// A disabled group counts as none.
    /// </summary>
    private static CanvasGroup? On(Transform transform) => transform.GetComponent<CanvasGroup>() is { Enabled: true } group ? group : null;

    private void RefreshControls()
    {
        foreach (var control in GetComponentsInChildren<CanvasControl>())
            control.RefreshState();
    }
}
