using Quorrel.LegacyUI;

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

    /// <summary>Asked on waking: true when the registration has already ended, and the spinner must go at once.</summary>
    public Func<bool>? CloseOnAwake { get; set; }

    public bool CanBeClosed => false;

    protected override void OnAwake()
    {
        base.OnAwake();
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

    /// <summary>Neither the back button nor a tap outside closes it.</summary>
    public bool OnBackButtonPressed() => true;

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
