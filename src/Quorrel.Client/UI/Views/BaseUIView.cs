using Quorrel.Fx;

namespace Quorrel.UI;

/// <summary>Base of the views: animates in and out with tween sequences, and quits on the back key or a tap outside.</summary>
public class BaseUIView : Actor, IUIView
{
    public const string DEFAULT_INTRO_ANIM_PATH = "TweenSequences/DefaultViewIntroSequence";
    public const string DEFAULT_OUTRO_ANIM_PATH = "TweenSequences/DefaultViewOutroSequence";
    public const string BACK_BUTTON_FEATURE_FLAG_KEY = "backbutton.notpropagate";

    [InjectionPoint] protected readonly ServiceBridge<IUIViewService> viewService = null!;
    [InjectionPoint] protected readonly ServiceBridge<ISignalBus> busSignal = null!;
    [InjectionPoint] protected readonly ServiceBridge<IFeatureService> featureService = null!;

    internal TweenSequencerAsset? introAnimSequencerAsset;
    internal TweenSequencerAsset? outroAnimSequencerAsset;
    internal TweenSequencer? introSubsequence;
    internal TweenSequencer? outroSubsequence;

    // Every view without sequences of its own plays the same two packaged ones: once loaded they are kept, so that a later view
    // goes on to its intro without waiting a frame for each.
    private static TweenSequencerAsset? defaultIntro;
    private static TweenSequencerAsset? defaultOutro;

    private TweenSequencer? introAnimSequencer;
    private TweenSequencer? outroAnimSequencer;

    /// <summary>
    /// Loads the two default sequences, side by side, unless they are loaded already. A screen that leads to views calls it ahead,
    /// so that the first view goes on to its intro without waiting for them.
    /// </summary>
    public static async FrameTask LoadDefaultSequences()
    {
        if (defaultIntro is not null && defaultOutro is not null)
        {
            return;
        }

        var (intro, outro) = (LoadSequence(DEFAULT_INTRO_ANIM_PATH), LoadSequence(DEFAULT_OUTRO_ANIM_PATH));
        defaultIntro ??= await intro;
        defaultOutro ??= await outro;
    }

    public virtual FrameTask Initialize(Dictionary<string, object?>? parameters) => InitializeAnimations(SceneObject);

    public virtual FrameTask InitializeLegacyView<T>(Dictionary<string, object?>? parameters) => FrameTask.Completed;

    public virtual FrameTask ExecuteIntroAnimation() => Play(introAnimSequencer, introSubsequence);

    public virtual FrameTask ExecuteOutroAnimation() => Play(outroAnimSequencer, outroSubsequence);

    public virtual void OnViewOpen() => busSignal.Service.Publish(new OpenPopupSignal { Name = GetType().Name });

    public virtual bool OnBackButtonPressed()
    {
        Quit().Forget();
        return featureService.Service.IsEnabled(BACK_BUTTON_FEATURE_FLAG_KEY);
    }

    public virtual void OnInputOutOfView() => Quit().Forget();

    public async FrameTask Quit()
    {
        await OnQuit();
        await viewService.Service.CloseView(this);
    }

    protected virtual FrameTask OnQuit() => FrameTask.Completed;

    protected async FrameTask InitializeAnimations(SceneObject target)
    {
        if ((introAnimSequencerAsset ?? defaultIntro) is null || (outroAnimSequencerAsset ?? defaultOutro) is null)
        {
            await LoadDefaultSequences();
        }

        var intro = introAnimSequencerAsset ?? defaultIntro!;
        var outro = outroAnimSequencerAsset ?? defaultOutro!;

        // A travel may have taken the view away while the sequences loaded.
        if (target != null)
        {
            introAnimSequencer = TweenSequencer.BindAssetToSceneObject(target, intro);
            outroAnimSequencer = TweenSequencer.BindAssetToSceneObject(target, outro);
        }
    }

    private static async FrameTask<TweenSequencerAsset> LoadSequence(string path) =>
        await PackagedResources.LoadAsync<TweenSequencerAsset>(path) ?? throw new InvalidOperationException($"Missing sequence {path}");

    private FrameTask Play(TweenSequencer? sequence, TweenSequencer? subsequence) => FrameTask.WhenAll(Play(sequence), Play(subsequence));

    private FrameTask Play(TweenSequencer? sequence) => sequence == null ? FrameTask.Completed : sequence.ExecuteAsync(DestroyToken);
}
