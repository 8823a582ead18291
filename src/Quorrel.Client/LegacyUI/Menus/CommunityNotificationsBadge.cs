/*
 * The full count stays in badgeValue while the label shows it capped, and sprite and label are
 * enabled only for an active node with a count above zero. OnActiveChanged replays the stored
 * count, so a value set while inactive appears on enabling.
 */
using System.Globalization;

namespace Quorrel.LegacyUI;

/// <summary>A plain count badge that shows at most 99 and hides itself at zero.</summary>
public class CommunityNotificationsBadge : Node
{
    public const int MaxDisplayedUnreadNotifications = 99;

    private int badgeValue;

    public ToolkitSprite? backgroundSprite { get; init; }

    public ToolkitText? valueLabel { get; init; }

    public int Value
    {
        get => badgeValue;
        set
        {
            // A count of 150 is written as 99, yet Value still returns 150.
            valueLabel?.Text = Math.Min(value, MaxDisplayedUnreadNotifications).ToStringLocale();
            var shown = IsActiveAndEnabled && value > 0;
            backgroundSprite?.Enabled = shown;
            valueLabel?.Enabled = shown;
            badgeValue = value;
        }
    }

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        if (enabled)
        {
            Value = badgeValue;
        }
        else
        {
            backgroundSprite?.Enabled = false;
            valueLabel?.Enabled = false;
        }
    }
}
