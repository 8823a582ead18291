/*
 * Holds the selected or unselected state of one tab and draws it. SelectButton, DeselectButton and
 * Press all go through Change, which stores the status, recolours the background, moves the
 * title's alpha, raises the start and end events, and switches the extras. The button does not
 * know the other tabs: a listener to its events has to deselect them.
 */
using Quorrel.UI;

namespace Quorrel.Rewards;

/// <summary>One tab of the top players view: a press selects it, and while selected its title is bright and its extras show.</summary>
public sealed class TopPlayersTabButton : Actor
{
    public const float FULL_ALPHA_VALUE = 1.0f;
    public const float HALF_ALPHA_VALUE = 0.5f;

    public enum ButtonStatus
    {
        Undefined = 0,
        Selected = 1,
        Unselected = 2,
    }

    internal TopPlayersTab tabId;
    internal Image? background;

    /// <summary>The background's two looks.</summary>
    internal Color selectedBackgroundRef = Color.White;
    internal Color deselectedBackgroundRef = Color.White;
    internal CanvasGroup? title;
    internal List<SceneObject> objectsToEnable = [];
    internal float tweenDuration = 0.2f;

    /// <summary>
    /// Starts as neither state, so the first select or deselect takes effect.
    /// </summary>
    private ButtonStatus buttonStatus = ButtonStatus.Undefined;
    private Tween? fade;

    public event Action<TopPlayersTab>? OnSelectionStart;

    public event Action<TopPlayersTab>? OnSelectionEnd;

    public event Action<TopPlayersTab>? OnDeselectionStart;

    public event Action<TopPlayersTab>? OnDeselectionEnd;

    public ButtonStatus Status => buttonStatus;

    public void SelectButton(bool animated) => Change(ButtonStatus.Selected, animated);

    public void DeselectButton(bool animated) => Change(ButtonStatus.Unselected, animated);

    /// <summary>What the tab's press calls.</summary>
    public void Press() => SelectButton(true);

    protected override void OnDie()
    {
        fade?.Kill();
        base.OnDie();
    }

    private void Change(ButtonStatus status, bool animated)
    {
        // Pressing a tab that is already selected raises no event, so it starts no new load.
        if (buttonStatus == status)
        {
            return;
        }

        var selected = status == ButtonStatus.Selected;
        // Stored before the events, so a listener that asks for the same status again returns at
        // the check above.
        buttonStatus = status;
        // Stopped first, or two fades would write the same alpha.
        fade?.Kill();
        fade = null;
        background?.Color = selected ? selectedBackgroundRef : deselectedBackgroundRef;
        Action<TopPlayersTab>? start = selected ? OnSelectionStart : OnDeselectionStart;
        Action<TopPlayersTab>? end = selected ? OnSelectionEnd : OnDeselectionEnd;
        var alpha = selected ? FULL_ALPHA_VALUE : HALF_ALPHA_VALUE;
        // Without a title there is nothing to fade, so even an animated change takes the immediate
        // path.
        if (animated && title is { } group)
        {
            // Fades from the current alpha, and the end event waits for completion.
            fade = Tweens.To(() => group.Alpha, value => group.Alpha = value, alpha, tweenDuration).WithEase(EaseKind.Linear)
                .OnComplete(() => end?.Invoke(tabId));
            start?.Invoke(tabId);
        }
        else
        {
            start?.Invoke(tabId);
            title?.Alpha = alpha;
            end?.Invoke(tabId);
        }

        // The extras switch at once and don't wait for the fade.
        foreach (var shown in objectsToEnable)
        {
            shown.SetActive(selected);
        }
    }
}
