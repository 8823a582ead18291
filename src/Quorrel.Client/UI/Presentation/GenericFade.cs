namespace Quorrel.UI;

/// <summary>Fades its group in when shown and out when hidden.</summary>
public class GenericFade : Actor
{
    public float delay { get; set; }

    public float duration { get; set; } = 0.25f;

    public CanvasGroup? canvasGroup { get; set; }

    /// <summary>Vanish at once when hidden.</summary>
    public bool instantOut { get; set; }

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        if (canvasGroup == null)
        {
            return;
        }

        canvasGroup.KillTweens();
        if (!enabled && instantOut)
        {
            canvasGroup.Alpha = 0;
        }
        else
        {
            canvasGroup.FadeTo(enabled ? 1 : 0, duration).WithDelay(delay);
        }
    }
}
