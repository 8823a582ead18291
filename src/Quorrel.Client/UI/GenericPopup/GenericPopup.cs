using Quorrel.Assets;

namespace Quorrel.UI;

/// <summary>The configurable message view: a title, a message, an icon and up to three buttons, all filled from one record.</summary>
public partial class GenericPopup : BaseUIView
{
    public const string PARAMS_KEY = "GenericPopup.Params";
    public const string CONFIRM_KEY = "GenericPopup.Confirm";
    public const string CANCEL_KEY = "GenericPopup.Cancel";
    public const string PURCHASE_CONFIRM_KEY = "GenericPopup.PurchaseConfirm";
    public const string PURCHASE_ERROR_KEY = "GenericPopup.PurchaseError";
    public const string NEUTRAL_SUBTITLE_KEY = "GenericPopup.Subtitle";
    public const string HAND_ICON = "success_signal";
    public const string ERROR_ICON = "fail_signal";
    public const string NEUTRAL_ICON = "neutral_signal";

    /// <summary>The layer and place of the loading screen that the traveller and a lost connection put up, and just above it.</summary>
    public const string BLOCKING_LAYER = "System popups";
    public const int BLOCKING_ORDER = 120;

    internal SceneObject closeButton = null!;
    internal SceneObject cancelButton = null!;
    internal SceneObject defaultDim = null!;
    internal SceneObject customDim = null!;
    internal SceneObject? titleLayer;
    internal ImageBinding icon = null!;
    internal CanvasText title = null!;
    internal CanvasText subtitle = null!;
    internal CanvasText message = null!;
    internal CanvasText confirmMessage = null!;
    internal CanvasText cancelMessage = null!;

    /// <summary>Paints the confirm button in the danger colour, or back in the colour of going on.</summary>
    internal Action<bool>? markConfirmDestructive;

    private readonly ViewConfirmSignal onConfirmView = new();
    private GenericPopupParams settings;

    public enum FeedbackType
    {
        Error,
        Ok,
        Neutral,
    }

    public override FrameTask Initialize(Dictionary<string, object?>? parameters)
    {
        settings = parameters?.GetValueOrDefault(PARAMS_KEY) as GenericPopupParams?
            ?? throw new ArgumentException($"The view parameter {PARAMS_KEY} is required", nameof(parameters));

        closeButton.SetActive(settings.HasClose);
        cancelButton.SetActive(settings.HasCancel);
        customDim.SetActive(settings.HasCustomDim);
        defaultDim.SetActive(!settings.HasCustomDim);
        titleLayer?.SetActive(settings.HasTitle);
        markConfirmDestructive?.Invoke(settings.IsConfirmDestructive);
        if (settings.HasCustomDim)
        {
            ShowAboveTheLoadingScreen();
        }

        ShowTexts();
        ShowIcon();

        return base.Initialize(parameters);
    }

    public override FrameTask ExecuteOutroAnimation()
    {
        settings.OnClosed.SafeInvoke();
        return base.ExecuteOutroAnimation();
    }

    public void Accept()
    {
        settings.OnAccepted.SafeInvoke();
        onConfirmView.CurrencyType = CurrencyType.None;
        busSignal.Service.Publish(onConfirmView);
        Exit();
    }

    public void Cancel()
    {
        settings.OnCancelled.SafeInvoke();
        Exit();
    }

    public void Exit() => Quit().Forget();

    // A problem that the player cannot play past waits for their answer, and the loading screen of the reconnection or of a
    // travel that it interrupts would otherwise cover it and its button.
    private void ShowAboveTheLoadingScreen()
    {
        // The view sits in a scene of its own, whose root canvas places it among the others.
        if (SceneObject.GetComponentInParent<Canvas>(true)?.Root is { } canvas)
        {
            (canvas.Mode, canvas.SortingLayer, canvas.SortingOrder) = (CanvasMode.Overlay, BLOCKING_LAYER, BLOCKING_ORDER);
        }
    }

    private void ShowTexts()
    {
        title.Text = Localize(settings.Title);
        message.Text = Localize(settings.Message);
        confirmMessage.Text = Localize(settings.ConfirmMessage, CONFIRM_KEY);
        cancelMessage.Text = Localize(settings.CancelMessage, CANCEL_KEY);
        subtitle.Text = Localize(settings.FeedbackType switch
        {
            FeedbackType.Error => PURCHASE_ERROR_KEY,
            FeedbackType.Ok => PURCHASE_CONFIRM_KEY,
            _ => NEUTRAL_SUBTITLE_KEY,
        });
    }

    private void ShowIcon()
    {
        if (GameController.Current is not { IsLogin: false })
        {
            return;
        }

        icon.SetActive(true);
        icon.Refresh(settings.FeedbackType switch
        {
            FeedbackType.Error => ERROR_ICON,
            FeedbackType.Ok => HAND_ICON,
            _ => NEUTRAL_ICON,
        });
    }

    private static string Localize(string? key, string fallbackKey = "") => Locales.Get(string.IsNullOrEmpty(key) ? fallbackKey : key);
}
