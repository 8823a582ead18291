using Quorrel.Assets;

namespace Quorrel.Scenes;

/// <summary>How a travel looks.</summary>
public class TravelStyle(int fadeTime, Color fadeColor, bool showLoading, string? loadingMsg = null)
{
    /// <summary>Seconds for the dim to fade in, and out again; with 0 there is no dim.</summary>
    public int FadeTime { get; set; } = fadeTime;

    public Color FadeColor { get; set; } = fadeColor;

    public bool ShowLoading { get; set; } = showLoading;

    public string LoadingMsg { get; set; } = string.IsNullOrEmpty(loadingMsg) ? Locales.Get(Traveler.DEFAULT_LOADING_MSG) : loadingMsg;
}
