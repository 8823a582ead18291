namespace Quorrel.LegacyUI;

/// <summary>A scroll region that can glide back to a first position whenever it is shown again.</summary>
public class ScrollPanel : ScrollRegion
{
    public bool ScrollToFirstPositionOnEnabled { get; set; }

    /// <summary>Normalized, as <see cref="ScrollRegion.ScrollPosition"/>.</summary>
    public Vector2 FirstPositionVector { get; set; }

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        if (enabled && ScrollToFirstPositionOnEnabled)
            MoveTo(FirstPositionVector);
    }
}
