namespace Quorrel.Content;

/// <summary>A dot for each panel of a pager, the current one lit.</summary>
internal sealed class PageDots(CanvasPager pager) : Graphic
{
    public const float DefaultPitch = 40;

    /// <summary>From one dot's centre to the next.</summary>
    public float Pitch { get; init; } = DefaultPitch;

    private (int Count, int Current, bool Reversed) shown;

    // The dots are the pager's, which says nothing when a panel comes or goes.
    protected override void EveryFrame()
    {
        base.EveryFrame();
        if ((ActivePanels(), pager.CurrentPanel, pager.Reversed) is var now && now != shown)
        {
            shown = now;
            MarkChanged();
        }
    }

    private int ActivePanels()
    {
        var count = 0;
        for (var i = 0; i < pager.Content.ChildCount; i++)
        {
            if (pager.Content.GetChild(i) is RectTransform { SceneObject.ActiveSelf: true })
                count++;
        }

        return count;
    }

    protected override void Draw(DrawContext context, Color color)
    {
        var count = pager.PanelCount;
        for (var i = 0; count > 1 && i < count; i++)
        {
            var isLit = i == pager.CurrentPanel;
            var step = (i - (count - 1) / 2f) * Pitch;
            var center = RectTransform.Rect.Center + new Vector2(pager.Reversed ? -step : step, 0);
            context.FillRounded(Rect.FromCenter(center, new Vector2(isLit ? 24 : 16)), Pitch, color with { A = color.A * (isLit ? 1 : 0.35f) });
        }
    }
}
