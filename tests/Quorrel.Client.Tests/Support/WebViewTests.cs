/*
 * Checks the client built by IWebViewService within a running OnlineGame: when Init opens pages to
 * debugging, and how loads, messages, script results and frames pass between the client and the
 * PlatformWebView found on its holder.
 */
using Quorrel.Client.Tests.Net;
using Quorrel.Platform.WebView;
using Quorrel.Support;

namespace Quorrel.Client.Tests.Support;

public class WebViewTests
{
    [GameTheory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void Pages_are_open_to_debuggers_only_in_a_development_build_or_by_a_developers_choice(bool development, bool chosen, bool open)
    {
        using var online = new OnlineGame();
        // Both switches are set before Init, since the debugging flag is read straight after it.
        AppRuntime.IsDevelopmentBuild = development;
        if (chosen)
        {
            Prefs.Set(WebViewComponent.DebuggingPreference, true);
        }

        ActiveContainer.Get<IWebViewService>().BuildClient().Init(new SceneObject("Web"), hasTitleBar: false);

        Assert.Equal(open, PlatformWebView.IsContentsDebuggingEnabled);
    }

    [GameFact]
    public void A_client_reports_its_loads_and_messages_to_every_handler_and_goes_full_screen_once()
    {
        using var online = new OnlineGame();
        var holder = new SceneObject("Web");
        var client = ActiveContainer.Get<IWebViewService>().BuildClient().Init(holder, hasTitleBar: true);
        List<string> heard = [];
        LoadCompleteDelegate onLoad = (_, status, error) => heard.Add($"{status}{error}");
        client.RegisterLoadCompleteDelegate(onLoad);
        // The same delegate is registered twice on purpose: both registrations count, so one load
        // is heard as two "200" entries.
        client.RegisterLoadCompleteDelegate(onLoad);
        client.RegisterReceivedMessageDelegate((_, message) => heard.Add($"{message.GetPath()}:{message.GetData()["win"]}"));
        // Starts as text so that a callback that never ran can be told from a null result.
        string? code = "none";

        client.SetFrame(10, 10, 100, 100);
        client.SetFullScreen();
        var view = holder.GetComponent<PlatformWebView>()!;
        // Moves the frame by hand so that a second SetFullScreen which applied itself again would
        // show by overwriting it.
        view.Frame = new Rect(1, 2, 3, 4);
        client.SetFullScreen();
        client.Load("http://127.0.0.1/html5/minigames/index.html");
        client.EvaluateJavascriptResult("KvWebview.nextMessageOnQueue();", result => code = result);
        // Delivered at once, so it is heard before the load, whose outcome arrives only as the
        // game steps.
        view.Receive(new WebViewPageMessage("kvwebview://result?win=3", "result", new Dictionary<string, string> { ["win"] = "3" }));
        online.Game.Step(2);

        Assert.Equal(["result:3", "200", "200"], heard);
        Assert.Equal("0", code);
        Assert.Equal((true, true, new Rect(1, 2, 3, 4)), (client.IsInitialized(), view.FullScreen, view.Frame));
    }
}
