/*
 * Pins the exact text that BuildStringJavaScript wraps around a carousel script, then runs it on
 * CampaignCarouselPage, which must accept it and refuse the same text with one more closing brace.
 */
using Korvane.SDK.Campaign;
using Quorrel.Campaigns;
using Quorrel.Platform.WebView;

namespace Quorrel.Client.Tests.Campaigns;

public sealed class ZoneWrapperTests
{
    private const string Zone = "ShowActionDecision0a1b2c3d-0000-4000-8000-00000000abcd";

    [GameFact]
    public void The_zone_wrapper_closes_the_page_function_with_one_brace_and_the_carousel_page_runs_only_that_form()
    {
        // The other dependencies are null, so building the script would throw here if it came to
        // call on them.
        var utils = new CampaignWebViewUtils(null!, null!, new Logger(), null!);
        var script = utils.BuildStringJavaScript(" carousel.show(7);", Zone);
        var page = new CampaignCarouselPage();

        // The two spaces after the opening brace are the wrapper's own and the one that starts the
        // script.
        Assert.Equal("mobileEval(function () {  carousel.show(7); }, \"" + Zone + "\")", script);
        Assert.Equal(WebPage.Ran, page.Run(script));
        Assert.Equal(WebPage.Refused, page.Run("mobileEval(function () {  carousel.show(7); }}, \"" + Zone + "\")"));
    }

    private sealed class Logger : ICampaignManagerLogger
    {
        public void Log(string tag, object? message) { }

        public void LogWarning(string tag, object? message) { }

        public void LogError(string tag, object? message) { }
    }
}
