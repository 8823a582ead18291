/*
 * Shows progress as a bar and a percentage, and picks random tips from the localised texts.
 * OnAwake finds the child widgets and hides the tip label, which appears only once SetRandomTip
 * has a tip to show. The tips are collected at the first request and then reused.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorrel.LegacyUI;

/// <summary>A progress bar with its percentage and a random loading tip from the text tables.</summary>
public partial class LoadingBar : Widget
{
    private readonly List<string> loadingTips = [];

    public ToolkitText? LabelLoadingTips { get; private set; }

    public ToolkitText? LoadingProgressLabel { get; private set; }

    public ProgressBar? LoadingProgress { get; private set; }

    public IReadOnlyList<string> LoadingTips => loadingTips;

    public void UpdateProgress(float progress)
    {
        // Values outside the range are pinned, so 1.3 shows as full and -0.2 as empty.
        progress = Math.Clamp(progress, 0, 1);
        LoadingProgress?.SetProgress(progress);
        LoadingProgressLabel?.Text = LocalesExtensions.Percentage(progress);
    }

    public string? GetLoadingTip()
    {
        // An empty list is looked up again at each call, so texts that become available later are
        // still found; a filled one is not refreshed.
        if (loadingTips.Count == 0)
            loadingTips.AddRange(Locales.GetMatching(TipKeys()));
        return loadingTips.Count == 0 ? null : loadingTips[Rng.Range(0, loadingTips.Count)];
    }

    public void SetRandomTip()
    {
        var tip = GetLoadingTip();
        // Without a tip the label is hidden and blanked, so no earlier tip remains.
        LabelLoadingTips?.SetActive(tip is not null);
        LabelLoadingTips?.Text = tip ?? "";
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        LabelLoadingTips = GetChildLabel("LoadingTips");
        LoadingProgressLabel = GetChildLabel("LoadingProgressLabel");
        LoadingProgress = GetChildWidget<ProgressBar>("LoadingProgress");
        LabelLoadingTips?.SetActive(false);
        LabelLoadingTips?.Text = "";
    }

    protected override void OnReset()
    {
        base.OnReset();
        HasInput = false;
        PropagateTouchPassThrough = true;
    }

    /// <summary>
    /// The dot after "tips" is required: "loadingscreen.tips.1" matches and "loadingscreen.tips"
    /// does not.
    /// </summary>
    [GeneratedRegex(@"^loadingscreen\.tips\..*", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex TipKeys();
}
