using Quorrel.Assets;
using Quorrel.UI;

namespace Quorrel.LegacyUI;

/// <summary>The older loading popup: a text, an optional message and a bar. It fades in and out and cannot be closed by the player.</summary>
public class PopupLoading : Popup
{
    private const float FadeSeconds = 0.8f;

    public ToolkitText? labelText { get; private set; }

    public ToolkitText? labelOptionalMessage { get; private set; }

    public ProgressBar? LoadingProgressBar { get; private set; }

    public void SetText(string text, string? optionalMessage = null)
    {
        // The text given replaces the template's own word for loading, which would otherwise be written over it as the label starts.
        labelText?.GetComponent<LocalizedLabel>()?.DestroyNow();
        labelText?.Text = text;
        if (!string.IsNullOrEmpty(optionalMessage))
            SetOptionalMessage(optionalMessage);
    }

    public void SetTextLocale(string key, string? optionalKey = null) =>
        SetText(Locales.Get(key), string.IsNullOrEmpty(optionalKey) ? null : Locales.Get(optionalKey));

    public void SetOptionalMessage(string text) => labelOptionalMessage?.Text = text;

    public void SetDim(bool applyDim) => this.applyDim = applyDim;

    public virtual void SetProgress(float progress)
    {
        if (LoadingProgressBar == null)
            return;
        LoadingProgressBar.SetActive(true);
        LoadingProgressBar.SetProgress(Math.Clamp(progress, 0, 1));
    }

    public virtual void InitForCanvas()
    {
    }

    /// <summary>Runs every template loader below the popup.</summary>
    public void LoadTemplateLoaders()
    {
        foreach (var loader in GetComponentsInChildren<TemplateLoader>(includeInactive: true))
            loader.Load();
    }

    public override bool SendsUIEvents() => false;

    protected override void OnAwake()
    {
        introAnimation = new PopupAnimation(PopupAnimation.AnimationType.Animation_Fade, FadeSeconds, PopupAnimation.InterpolatorType.LinearInst);
        outroAnimation = new PopupAnimation(PopupAnimation.AnimationType.Animation_Fade, FadeSeconds, PopupAnimation.InterpolatorType.LinearInst);
        base.OnAwake();
        labelText = GetChildLabel("LabelText");
        labelOptionalMessage = GetChildLabel("LabelOptionalMessage");
        LoadingProgressBar = GetChildWidget<ProgressBar>("LoadingProgressBar");
        Closable = false;
        CurrentScene?.BaseScene.IsLoadingPopupOpen = true;
        LoadingProgressBar?.SetActive(false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        LoadingProgressBar?.SetProgress(0);
    }

    protected override void OnDie()
    {
        base.OnDie();
        CurrentScene?.BaseScene.IsLoadingPopupOpen = NumPopupLoading > 0 || FindPopups<PopupLoading>().Exists(other => other != this);
    }
}
