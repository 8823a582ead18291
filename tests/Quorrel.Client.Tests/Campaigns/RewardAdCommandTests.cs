using System.Collections;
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
        var content = new Hashtable { ["periodicAction"] = "rewarded_ads", ["idBenefit"] = 1, ["incAmount"] = 1 };

        Processor().ProcessCommand("native.reward.ad", content, null);
        game.RunUntil(() => SceneObject.FindFirst<PopupGeneric>() is not null);
        Assert.Contains(Locales.Get("periodicAction.OK_NEED_MORE_ACTIONS", 2L), game.Texts);
        Assert.Contains(Locales.Get("PeriodicActionTitle"), game.Texts);
        SceneObject.FindFirst<PopupGeneric>()!.SceneObject.DestroyNow();

        Processor().ProcessCommand("native.reward.ad", content, null);
        game.RunUntil(() => SceneObject.FindFirst<PopupGeneric>() is not null);
        SceneObject.FindFirst<PopupGeneric>()!.SceneObject.DestroyNow();
        Processor().ProcessCommand("native.reward.ad", content, null);
        game.Run(2);
        Assert.Null(SceneObject.FindFirst<PopupGeneric>());
    }

    [GameFact]
    public void An_unknown_periodic_action_is_logged_and_opens_nothing()
    {
        using var online = OnlineGame.LoggedIn();

        Processor().ProcessCommand("native.reward.ad", new Hashtable { ["periodicAction"] = "no_such_action" }, null);
        online.Game.Run(2);

        Assert.Null(SceneObject.FindFirst<PopupGeneric>());
        online.Game.ExpectError("Error posting periodic action");
    }

    private static ICampaignManagerCommandProcessorService Processor() => ActiveContainer.Get<ICampaignManagerCommandProcessorService>();
}
