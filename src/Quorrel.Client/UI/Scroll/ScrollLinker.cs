namespace Quorrel.UI;

/// <summary>Keeps the scroller on its object at the same normalised position as another.</summary>
public sealed class ScrollLinker : UIActor
{
    internal ScrollRect? controlScrollRect;

    private ScrollRect? scrollRect;

    /// <summary>Whether to stay put while the other is pulled past its edge.</summary>
    public bool Clamp { get; set; } = true;

    public void SetControlScrollRect(ScrollRect control)
    {
        controlScrollRect?.ValueChanged -= Follow;
        controlScrollRect = control;
        if (IsAlive)
            OnAwake();
    }

    protected override void OnAwake()
    {
        scrollRect = GetComponent<ScrollRect>();
        controlScrollRect?.ValueChanged += Follow;
    }

    protected override void OnDie() => controlScrollRect?.ValueChanged -= Follow;

    private void Follow(Vector2 position) =>
        scrollRect?.NormalizedPosition = Clamp ? Vector2.Clamp(position, Vector2.Zero, Vector2.One) : position;
}
