/*
 * Plays a campaign's rewarded video through the command processor and checks what the backend pays
 * for it. WatchTheCampaignsVideo shows the test ad, collects it and waits until the backend holds
 * an unspent view; only then does a test send native.reward.ad, which posts the periodic action.
 * Three such rounds make up the reward: the first two end in a popup, the third in 500 coins and
 * no popup. The last test sends an action the backend does not know and expects only a logged
 * error.
 */
using System.Collections;
using Quorrel.AdsAnalytics;
using Quorrel.Backend.Ads;
using Quorrel.Backend.Economy;
using Quorrel.Campaigns;
using Quorrel.Client.Tests.Net;
using Quorrel.Harness;
using Quorrel.LegacyUI;

namespace Quorrel.Client.Tests.Campaigns;

/// <summary>A campaign's watched video, counted by the backend as a periodic action that pays every few videos.</summary>
public sealed class RewardAdCommandTests
{
    [GameFact]
    public void A_video_short_of_the_reward_says_how_many_more_the_backend_wants_and_the_one_that_pays_says_nothing()
    {
        using var game = Game.Launch();
        Lobby.Legacy.LegacyLobbyJourneyTests.EnterOlderLobby(game);
        // The ads service gets ready some time after the lobby opens, and the video is not asked
        // for until it is.
        game.RunUntil(() => ((AdsService)ActiveContainer.Get<IAdsService>()).IsReady);
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;
        var coins = game.Backend.Get<Wallet>().Balance(me, Currency.Coins);
        var content = new Hashtable { ["periodicAction"] = "rewarded_ads", ["idBenefit"] = 1, ["incAmount"] = 1 };

        WatchTheCampaignsVideo(game, me);
        Processor().ProcessCommand("native.reward.ad", content, null);
        game.RunUntil(() => SceneObject.FindFirst<PopupGeneric>() is not null);
        // The reward takes three videos, so after the first the message asks for 2 more.
        Assert.Contains(Locales.Get("periodicAction.OK_NEED_MORE_ACTIONS", 2L), game.Texts);
        Assert.Contains(Locales.Get("PeriodicActionTitle"), game.Texts);
        // Removed at once, because the next round waits for any PopupGeneric and would otherwise
        // be satisfied by this one.
        SceneObject.FindFirst<PopupGeneric>()!.SceneObject.DestroyNow();

        WatchTheCampaignsVideo(game, me);
        Processor().ProcessCommand("native.reward.ad", content, null);
        game.RunUntil(() => SceneObject.FindFirst<PopupGeneric>() is not null);
        SceneObject.FindFirst<PopupGeneric>()!.SceneObject.DestroyNow();
        WatchTheCampaignsVideo(game, me);
        Processor().ProcessCommand("native.reward.ad", content, null);
        game.RunUntil(() => game.Backend.Get<Wallet>().Balance(me, Currency.Coins) == coins + 500);
        // The coins can arrive before a popup would, so the game runs on before the absence of one
        // is checked.
        game.Run(2);
        Assert.Null(SceneObject.FindFirst<PopupGeneric>());
    }

    /// <summary>The campaign's video, watched to its end on the test ad, as the campaign's step before its reward shows it.</summary>
    private static void WatchTheCampaignsVideo(Game game, long me)
    {
        var watched = false;
        Processor().ProcessNativeCommand("native.campaign.ad", null, null, finished => watched = finished);
        game.RunUntil(() => SceneObject.Find("TestAd") is not null);
        // The ad plays for its length before it can be collected.
        game.RunUntil(() => SceneObject.FindFirst<WebAdView>() is { Played: true });
        game.Run(0.5);
        game.Tap("Collect");
        // Both sides must agree: the callback says the video was finished, and the backend has the
        // view recorded under "CampaignCommand" and not yet spent. A reward command sent earlier
        // could find no view to count.
        game.RunUntil(() => watched && game.Backend.Get<AdViews>().HasUnspent(me, "CampaignCommand"));
        game.RunUntil(() => SceneObject.Find("TestAd") is null);
    }

    [GameFact]
    public void An_unknown_periodic_action_is_logged_and_opens_nothing()
    {
        using var online = OnlineGame.LoggedIn();

        Processor().ProcessCommand("native.reward.ad", new Hashtable { ["periodicAction"] = "no_such_action" }, null);
        // Nothing visible marks the end of a refused action, so the test gives the answer time to
        // come back before looking for a popup.
        online.Game.Run(2);

        Assert.Null(SceneObject.FindFirst<PopupGeneric>());
        online.Game.ExpectError("Error posting periodic action");
    }

    private static ICampaignManagerCommandProcessorService Processor() => ActiveContainer.Get<ICampaignManagerCommandProcessorService>();
}
