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

    private ToolkitSprite picture = null!;
    private RemoteSprite remotePicture = null!;
    private ToolkitText tipLabel = null!;
    private ToolkitText progressLabel = null!;
    private ProgressBar progressBar = null!;
    private LoadingStyleConfig config = new();
    private List<string> loadingTips = [];

    public bool Showing { get; private set; }

    private bool UsesCollection => !string.IsNullOrEmpty(config.CollectionName);

    /// <summary>Calls back with true once it is being shown, or with false when its remote picture could not be loaded.</summary>
    public void Show(bool show, Action<bool>? onShow = null, bool animate = false)
    {
        if (UsesCollection || !show)
        {
            Apply(show, onShow, animate);
            return;
        }

        var scale = ScreenUtils.GetLoadingScreenSizeMultiplier();
        picture.Scale = new Vector3(scale, scale, 1);
        remotePicture.CacheType = config.RemoteSpriteCacheType;
        remotePicture.SetSprite(config.RemoteSpriteResource, loaded =>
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

        progressBar.SetFillColor(style.PrimaryColor);
        progressBar.SetBackColor(style.SecondaryColor);

        var font = style.FontStyle ?? new FontStyleConfig();
        ColorLabels(font.FontColor, font.ShadowColor);
    }

    public void UpdateProgress(float progress)
    {
        progress = Maths.Clamp01(progress);
        progressBar.SetProgress(progress);
        progressLabel.Text = progress.Percentage(0);
    }

    public void UpdateLoadingTips()
    {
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
        tipLabel.Text = GetLoadingTip() ?? "";
        tipLabel.SetActive(tipLabel.Text.Length > 0);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        picture = Node.GetChildSprite("LoadingScreen")!;
        remotePicture = picture.GetOrAddComponent<RemoteSprite>();
        remotePicture.UniformScale = false;
        remotePicture.CacheType = CacheType.Version;
        tipLabel = Node.GetChildLabel("LoadingTips")!;
        progressLabel = Node.GetChildLabel("LoadingProgressLabel")!;
        progressBar = Node.GetChildWidget<ProgressBar>("LoadingProgress")!;

        ColorLabels(Color.Black, Color.Gray);
        SceneObject.SetSortingLayerRecursively("Top");
    }

    protected override void OnStart()
    {
        base.OnStart();
        progressBar.SetProgress(0);
        SceneObject.SetActive(false);
    }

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

        UpdateProgress(0);
        if (show)
        {
            SetRandomTip();
            onShow.SafeInvoke(true);
        }
    }

    private void ReleasePictureIfHidden()
    {
        if (!Showing)
        {
            remotePicture.Clear();
        }
    }

    private void ShowPackagedPicture(string collectionName, float scale)
    {
        if (PackagedResources.Load<SpriteCollection>(collectionName) is { } collection)
        {
            picture.Scale = new Vector3(scale, scale, 1);
            picture.SetSprite(collection, "Loading");
        }
        else
        {
            KVLog.W(LogCat.Core, "LoadingScreen: Could not set null collection {0}", collectionName);
        }

        remotePicture.Clear();
    }

    private void ColorLabels(Color fill, Color shadow)
    {
        foreach (var shader in new[] { tipLabel, progressLabel }.Select(label => label.GetComponent<CustomShader>()).OfType<CustomShader>())
        {
            shader.SetParam(new("_fontColor", CustomShader.ParamType.Color, fill));
            shader.SetParam(new("_secondColor", CustomShader.ParamType.Color, shadow));
        }
    }
}
