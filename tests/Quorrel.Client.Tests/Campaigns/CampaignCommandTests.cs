/*
 * Hands named commands with hand-built content straight to the command processor and watches the
 * place where the game would act on them: the URL opener, the aero widget's callback, the tab
 * signal or the currency store. Each listener is set up before the command is processed, since a
 * command may act within the call itself. Only the store test also needs a campaign page open, to
 * show that the command waits for it.
 */
using System.Collections;
using Quorrel.Campaigns;
using Quorrel.Client.Tests.Net;
using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Store;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Campaigns;

public sealed class CampaignCommandTests
{
    [GameTheory]
    [InlineData(1, "https://b.example/")]
    [InlineData(5, "https://a.example/")]
    [InlineData(-1, "https://a.example/")]
    public void A_link_opens_the_chosen_address_and_falls_back_to_the_first(int chosen, string opened)
    {
        using var online = OnlineGame.LoggedIn();
        var heard = new List<string>();
        AppRuntime.UrlOpener = uri => heard.Add(uri.AbsoluteUri);
        var content = new Hashtable { ["URI"] = new ArrayList { "https://a.example/", "https://b.example/" } };

        // The chosen number is an index into the URI list: 1 picks the second address, while 5 and
        // -1 lie outside the two entries and give the first.
        Processor().ProcessCommand("link", content, new Hashtable { ["uri_data"] = new Hashtable { ["uri"] = chosen } });
        // An empty list opens nothing, so the one address heard below must come from the call
        // above.
        Processor().ProcessCommand("link", new Hashtable { ["URI"] = new ArrayList() }, null);

        Assert.Equal([opened], heard);
    }

    [GameTheory]
    [InlineData(45, 45, 45, 45)]
    [InlineData(60, 120, 60, 119)]
    public void The_aero_box_is_asked_for_after_a_whole_number_of_seconds_in_the_range(int minimum, int maximum, int low, int high)
    {
        using var online = OnlineGame.LoggedIn();
        var delays = new List<int>();
        Quorrel.Fx.AeroManager.Instance.OnShowAeroWidget = delays.Add;

        Processor().ProcessCommand("show.aerobox", new Hashtable { ["delayMinInSec"] = minimum, ["delayMaxInSec"] = maximum }, null);

        // The minimum can be drawn but a larger maximum cannot, so 60 to 120 gives 119 at most;
        // equal bounds of 45 must still give 45.
        Assert.InRange(Assert.Single(delays), low, high);
    }

    [GameFact]
    public void The_games_own_commands_are_matched_exactly_and_open_the_protectors_tab()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var tabs = new List<FooterTabButton.Type>();
        ActiveContainer.Get<ISignalBus>().Subscribe<OpenTabSignal>(signal => tabs.Add(signal.TabType));

        // Two calls but one tab signal expected: the name in capitals must match nothing.
        Processor().ProcessCommand("OPEN.PROTECTORS", null, null);
        Processor().ProcessCommand("open.protectors", null, null);

        Assert.Equal([FooterTabButton.Type.MyTeam], tabs);
    }

    [GameFact]
    public void The_store_opens_only_once_the_open_campaign_page_has_gone()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var store = new StoreRecorder();
        ActiveContainer.Inject<ICurrencyStoreViewService>(store);
        game.Tap("Slot2/RemoteButton");
        game.RunUntil(() => Popup.FindPopups<PopupCampaignWebview>() is [{ PopupCampaignInteraction: GenericCampaignInteraction { jsCarouselIsInitialized: true } }]);

        Processor().ProcessCommand("open.store", new Hashtable { ["type"] = "credits" }, null);
        // No frame has run since the command, so an empty list here shows that the opening was put
        // off and not done within the call.
        Assert.Empty(store.Opened);
        game.RunUntil(() => store.Opened.Count > 0);

        Assert.Equal([CurrencyType.Credits], store.Opened);
        Assert.Empty(Popup.FindPopups<PopupCampaignWebview>());
        // With no campaign page open the store opens within the call, so no wait is needed before
        // the check.
        Processor().ProcessCommand("open.store", new Hashtable { ["type"] = "coins" }, null);
        Assert.Equal([CurrencyType.Credits, CurrencyType.Coins], store.Opened);
    }

    private static ICampaignManagerCommandProcessorService Processor() => ActiveContainer.Get<ICampaignManagerCommandProcessorService>();

    private sealed class StoreRecorder : ICurrencyStoreViewService
    {
        public List<CurrencyType> Opened { get; } = [];

        public void OpenCurrencyStore(CurrencyType currency) => Opened.Add(currency);

        public void Refresh(Quorrel.GameServer.WireObject? parameters)
        {
        }
    }
}
