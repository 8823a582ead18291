using System.Collections;
using Quorrel.Platform.WebView;
using static Quorrel.GameServer.WebRoutes.Ads;

namespace Quorrel.AdsAnalytics;

/// <summary>
/// The test ad page of the content server, drawn by the game: one of the house's ads in the player's words. It tells the game at once
/// that its ad has started, or that it has none. A rewarded ad plays for the seconds the page gives, which its collect button counts
/// down, and only then can it be collected: watching it to the end is reported to the page's own server with the header that the
/// page was loaded with, and only then does the page end as watched. Skipping ends it unwatched. An interstitial earns nothing, so
/// its close button ends it at once and reports nothing.
/// </summary>
public sealed class WebAdPage(Hashtable document) : WebPage
{
    public const string Kind = WebRoutes.Ads.Kind;

    /// <summary>What the page says of an ad that was watched to its end, and of one the player skipped.</summary>
    public const string Completed = "completed";
    public const string Skipped = "skipped";

    public const int TimeoutSeconds = 30;
    public const string ScreenName = "TestAd";

    private SceneObject? screen;
    private WebAdView? view;
    private bool reporting;

    public string ViewId { get; } = document.GetString(PageKeys.View, "") ?? "";

    public bool Rewarded { get; } = document.GetString(PageKeys.Kind, "") != "interstitial";

    /// <summary>How long the ad plays before it can be collected; the server counts a view no sooner.</summary>
    public int Seconds { get; } = Math.Max(0, document.GetInt(PageKeys.Seconds, 0));

    public static void Register() => Quorrel.Support.GamePageSource.Register(Kind, document => new WebAdPage(document));

    public override string Run(string script) => Refused;

    protected override void WhenOpened()
    {
        if (ViewId.Length == 0 || PackagedResources.Load<Template>(WebAdView.TemplatePath)?.Instantiate() is not { } made
            || made.GetComponent<WebAdView>() is not { } found)
        {
            End(PopupAdWebview.NoAd);
            return;
        }

        // The same test ad as the mediation's own screen, and under its name.
        made.Name = ScreenName;
        (screen, view) = (made, found);
        view.Title?.Text = document.GetString(PageKeys.Title, "") ?? "";
        view.Message?.Text = document.GetString(PageKeys.Message, "") ?? "";
        view.Kind?.Text = Locales.Get(Rewarded ? "Ads.TestAd.Rewarded" : "Ads.TestAd.Interstitial");
        view.CollectLabel?.Text = Locales.Get(Rewarded ? "Ads.TestAd.Collect" : "Ads.TestAd.Close");
        view.Note?.Text = "";
        view.Skip?.SceneObject.SetActive(Rewarded);
        view.Skip?.Clicked += () => End(Skipped);
        view.Collect?.Clicked += Watched;
        // An interstitial pays nothing, and closes at once.
        view.Play(Rewarded ? Seconds : 0, Locales.Get(Rewarded ? "Ads.TestAd.Collect" : "Ads.TestAd.Close"));
        screen.SetActive(IsShown);
        Post(PopupAdWebview.AdMessage, new Dictionary<string, string> { [PopupAdWebview.StartedParameter] = "true" });
    }

    protected override void WhenShown(bool shown) => screen?.SetActive(shown);

    protected override void WhenClosed()
    {
        screen?.Destroy();
        (screen, view) = (null, null);
    }

    private void Watched()
    {
        if (!Rewarded)
        {
            End(Completed);
            return;
        }

        var address = document.GetString(PageKeys.Watched, "") ?? "";
        if (reporting || view is not { Played: true } || !Quorrel.Store.WebCheckoutPage.SameServer(address, View?.Url))
        {
            return;
        }

        reporting = true;
        view.Collect?.Interactable = false;
        var headers = View?.Headers.ToDictionary(pair => pair.Key, pair => (object)pair.Value) ?? [];
        HTTPClient.SendFormStatic(address, new Dictionary<string, object> { [WatchedFormKeys.View] = ViewId }, response =>
        {
            reporting = false;
            if (view is null)
            {
                return;
            }

            if (response.HasError || response.GetResultHash()?.GetBool(WatchedKeys.Success, false) != true)
            {
                AdsLogger.Ads.Warning("The ad page could not report the ad watched: {0}", response.DisplayError);
                view.Collect?.Interactable = true;
                view.Note?.Text = Locales.Get("Ads.TestAd.Failed");
                return;
            }

            RewardedAdTicket.Keep(response.GetResultHash()?.GetString(WatchedKeys.Ticket, null));
            End(Completed);
        }, headers, TimeoutSeconds);
    }

    // Every ending of the page goes to the game as a skipped ad; what it says tells why.
    private void End(string info) => Post(PopupAdWebview.AdMessage, new Dictionary<string, string> { [PopupAdWebview.SkippedParameter] = "true", [PopupAdWebview.InfoParameter] = info });
}

/// <summary>The widgets that the ad page draws with: its title and message, what kind of ad it is, a note, and its two buttons.</summary>
public sealed class WebAdView : Actor
{
    public const string TemplatePath = "Templates/Ads/WebAdPage";

    public CanvasText? Title;
    public CanvasText? Message;
    public CanvasText? Kind;
    public CanvasText? Note;
    public CanvasText? CollectLabel;
    public UI.Button? Skip;
    public UI.Button? Collect;

    private double endsAt = double.NaN;
    private string collect = "";

    /// <summary>Whether the ad has played for its length, so that it can be collected.</summary>
    public bool Played { get; private set; }

    /// <summary>
    /// Plays the ad for its seconds, on the engine's clock, whether or not it is on screen meanwhile: the collect button shows the
    /// seconds left, and its words once they are over.
    /// </summary>
    public void Play(int seconds, string collectWords)
    {
        (endsAt, collect, Played) = (Clock.PreciseRealTime + seconds, collectWords, false);
        Collect?.Interactable = false;
        CountDown();
    }

    protected override void EveryFrame() => CountDown();

    // The button's label is localized, and says its own words again whenever it is shown: each frame puts back those of the ad.
    private void CountDown()
    {
        if (double.IsNaN(endsAt))
        {
            return;
        }

        var left = (int)Math.Ceiling(endsAt - Clock.PreciseRealTime);
        if (left <= 0 && !Played)
        {
            Collect?.Interactable = true;
            Played = true;
        }

        var words = Played ? collect : LocalesExtensions.Digits(left.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (CollectLabel is { } label && label.Text != words)
        {
            label.Text = words;
        }
    }
}
