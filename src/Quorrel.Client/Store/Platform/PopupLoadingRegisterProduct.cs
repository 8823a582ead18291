using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Store;

/// <summary>The spinner shown while the platform store registers products. The player cannot close it; the store service does.</summary>
public class PopupLoadingRegisterProduct : PopupLoading
{
    public const float FadeInSeconds = 0.01f;
    public const float FadeOutSeconds = 1.2f;

    internal SceneObject? spinner;
    internal SceneObject? animatorSprite;
    internal SceneObject? text;
    internal SceneObject? message;
    internal SceneObject? progressBar;

    public PopupLoadingRegisterProduct()
    {
        introAnimation = new PopupAnimation(PopupAnimation.AnimationType.Animation_Fade, FadeInSeconds, PopupAnimation.InterpolatorType.FadeInst);
        outroAnimation = new PopupAnimation(PopupAnimation.AnimationType.Animation_Fade, FadeOutSeconds, PopupAnimation.InterpolatorType.FadeInst);
    }

    /// <summary>Asked on waking: true when the registration has already ended, and the spinner must go at once.</summary>
    public Func<bool>? CloseOnAwake { get; set; }

    protected override void OnAwake()
    {
        base.OnAwake();
        Closable = false;
        if (GameController.GetCurrentScene() is { } scene)
        {
            scene.BaseScene.IsLoadingPopupOpen = true;
        }

        text?.SetActive(false);
        message?.SetActive(false);
        progressBar?.SetActive(false);
        spinner?.SetActive(true);
        animatorSprite?.SetActive(false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (CloseOnAwake?.Invoke() == true)
        {
            Close();
        }
    }

    public override bool SendsUIEvents() => false;

    /// <summary>The back button does not close it.</summary>
    public override bool OnBackButtonPressed() => true;

    protected override void OnDie()
    {
        base.OnDie();
        if (GameController.GetCurrentScene() is { } scene)
        {
            // Another loading popup may still be up.
            scene.BaseScene.IsLoadingPopupOpen = scene.IsPopupOpen<PopupLoading>();
        }
    }
}
