/*
 * Drives a template's loading screen: its picture, bar, percentage and tip. SetLoadingScreen
 * stores the style that a later Show reads to choose between a packaged picture, already placed by
 * then, and a remote one that must load first. Both ways end in Apply, which switches visibility,
 * zeroes the progress and, when showing, picks a tip; UpdateProgress then moves the bar and its
 * label together. OnAwake finds the child widgets that the other methods use, so it has to run
 * before them.
 */
using System.Text.RegularExpressions;
using Quorrel.Assets;
using Quorrel.Fx;
using Quorrel.LegacyUI;
using Quorrel.Net;

namespace KorvaneLib;

/// <summary>The legacy loading screen: a picture, a bar, a percentage and a tip. It exists only if a scene's template brings it.</summary>
public class LoadingSreenManager : PersistentSingleton<LoadingSreenManager, ShowInHierarchyNoSpawn>
{
    private const string TipKeys = "LoadingScreen.Tips.*";
    private const float ShowSeconds = 0.5f;

    private ToolkitSprite SpriteLoadingScreen { get; set; } = null!;
    private RemoteSprite RemoteSpriteLoadingScreen { get; set; } = null!;
    private ToolkitText LabelLoadingTips { get; set; } = null!;
    private ToolkitText LoadingProgressLabel { get; set; } = null!;
    private ProgressBar LoadingProgress { get; set; } = null!;
    private LoadingStyleConfig config = new();
    private List<string> loadingTips = [];

    /// <summary>
    /// Set only in Apply: still false while a remote picture loads, and already false while the
    /// hide animation plays.
    /// </summary>
    public bool Showing { get; private set; }

    private bool UsesCollection => !string.IsNullOrEmpty(config.CollectionName);

    /// <summary>Calls back with true once it is being shown, or with false when its remote SpriteLoadingScreen could not be loaded.</summary>
    public void Show(bool show, Action<bool>? onShow = null, bool animate = false)
    {
        // Nothing has to load in these two cases, so the change applies at once. Hiding never
        // calls onShow back.
        if (UsesCollection || !show)
        {
            Apply(show, onShow, animate);
            return;
        }

        var scale = ScreenUtils.GetLoadingScreenSizeMultiplier();
        SpriteLoadingScreen.Scale = new Vector3(scale, scale, 1);
        RemoteSpriteLoadingScreen.CacheType = config.RemoteSpriteCacheType;
        RemoteSpriteLoadingScreen.SetSprite(config.RemoteSpriteResource, loaded =>
        {
            if (loaded)
            {
                Apply(show, onShow, animate);
            }
            else
            {
                onShow.SafeInvoke(false);
            }
        });
    }

    /// <summary>
    /// A collection name wins over a remote resource and its picture is placed here; a remote one
    /// is loaded only by Show. With neither, a warning is logged and the colours are still applied.
    /// </summary>
    public void SetLoadingScreen(LoadingStyleConfig style)
    {
        config = style;
        if (UsesCollection)
        {
            ShowPackagedPicture(style.CollectionName!, style.Scale);
        }
        else if (string.IsNullOrEmpty(style.RemoteSpriteResource))
        {
            KVLog.W(LogCat.Core, "LoadingScreen: We need atleast a collection ref or a remote resource to function!");
        }

        LoadingProgress.SetFillColor(style.PrimaryColor);
        LoadingProgress.SetBackColor(style.SecondaryColor);

        var font = style.FontStyle ?? new FontStyleConfig();
        ColorLabels(font.FontColor, font.ShadowColor);
    }

    public void UpdateProgress(float progress)
    {
        // Clamped first so that bar and label agree: 1.2 gives a full bar and the text for 1.
        progress = Maths.Clamp01(progress);
        LoadingProgress.SetProgress(progress);
        LoadingProgressLabel.Text = progress.Percentage(0);
    }

    public void UpdateLoadingTips()
    {
        // Looked up once and kept; an empty result is not kept, so the next call looks again.
        if (loadingTips.Count == 0)
        {
            loadingTips = [.. Locales.GetMatching(new Wildcard(TipKeys, RegexOptions.IgnoreCase))];
        }
    }

    public string? GetLoadingTip()
    {
        UpdateLoadingTips();
        return loadingTips.PickRandom();
    }

    public void SetRandomTip()
    {
        LabelLoadingTips.Text = GetLoadingTip() ?? "";
        // Without a tip the text is empty and the label is hidden.
        LabelLoadingTips.SetActive(LabelLoadingTips.Text.Length > 0);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        SpriteLoadingScreen = Node.GetChildSprite("LoadingScreen")!;
        RemoteSpriteLoadingScreen = SpriteLoadingScreen.GetOrAddComponent<RemoteSprite>();
        RemoteSpriteLoadingScreen.UniformScale = false;
        RemoteSpriteLoadingScreen.CacheType = CacheType.Version;
        LabelLoadingTips = Node.GetChildLabel("LoadingTips")!;
        LoadingProgressLabel = Node.GetChildLabel("LoadingProgressLabel")!;
        LoadingProgress = Node.GetChildWidget<ProgressBar>("LoadingProgress")!;

        // Needs the labels found above; these colours hold until a style is set.
        ColorLabels(Color.Black, Color.Gray);
        SceneObject.SetSortingLayerRecursively("Top");
    }

    protected override void OnStart()
    {
        base.OnStart();
        LoadingProgress.SetProgress(0);
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// A missing current controller also counts as not being in a game, so the screen hides then
    /// too. An inactive screen is skipped.
    /// </summary>
    protected override void OnTravelToSceneCompleted(string previousScene, string newScene)
    {
        base.OnTravelToSceneCompleted(previousScene, newScene);

        // A game hides it itself, once it is ready.
        if (SceneObject.ActiveSelf && GameController.Current is not { IsGame: true })
        {
            Show(false, animate: true);
        }
    }

    private void Apply(bool show, Action<bool>? onShow, bool animate)
    {
        // Set before either branch, because ReleasePictureIfHidden reads it.
        Showing = show;
        if (animate)
        {
            Node.ShowNode(show, ShowSeconds, ReleasePictureIfHidden, show ? Interpolator.BackOutInst : Interpolator.Exp10Out);
        }
        else
        {
            SceneObject.SetActive(show);
            ReleasePictureIfHidden();
        }

        // Reset on hiding as well as showing, so no earlier progress is left for the next show.
        UpdateProgress(0);
        if (show)
        {
            SetRandomTip();
            onShow.SafeInvoke(true);
        }
    }

    /// <summary>
    /// Passed to the animation as its callback, so it checks Showing again: if the screen was shown
    /// anew meanwhile, the picture stays.
    /// </summary>
    private void ReleasePictureIfHidden()
    {
        if (!Showing)
        {
            RemoteSpriteLoadingScreen.Clear();
        }
    }

    /// <summary>
    /// The style's scale applies only here; Show sizes a remote picture by the screen multiplier.
    /// If the collection is not found, sprite and scale are left alone, but the remote picture is
    /// cleared either way.
    /// </summary>
    private void ShowPackagedPicture(string collectionName, float scale)
    {
        if (PackagedResources.Load<SpriteCollection>(collectionName) is { } collection)
        {
            SpriteLoadingScreen.Scale = new Vector3(scale, scale, 1);
            SpriteLoadingScreen.SetSprite(collection, "Loading");
        }
        else
        {
            KVLog.W(LogCat.Core, "LoadingScreen: Could not set null collection {0}", collectionName);
        }

        RemoteSpriteLoadingScreen.Clear();
    }

    private void ColorLabels(Color fill, Color shadow)
    {
        // OfType drops the nulls, so a label without the shader component is skipped.
        foreach (var shader in new[] { LabelLoadingTips, LoadingProgressLabel }.Select(label => label.GetComponent<CustomShader>()).OfType<CustomShader>())
        {
            shader.SetParam(new("_fontColor", CustomShader.ParamType.Color, fill));
            shader.SetParam(new("_secondColor", CustomShader.ParamType.Color, shadow));
        }
    }
}
