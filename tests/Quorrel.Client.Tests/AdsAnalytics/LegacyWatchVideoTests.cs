/*
 * Opens PopupWatchVideo on the older lobby, skips the test ad, and follows what is left: a toast,
 * an analytics line and a popup that is still open. Waits separate the taps, because each control
 * appears only as the game runs.
 */
using Quorrel.AdsAnalytics;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Harness;
using Quorrel.Platform.Cloud;

namespace Quorrel.Client.Tests.AdsAnalytics;

/// <summary>The older screens' video offer, opened on the older lobby.</summary>
public sealed class LegacyWatchVideoTests
{
    [GameFact]
    public void A_skipped_video_says_there_is_none_and_leaves_the_offer_open_until_it_is_closed()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var ads = (AdsService)ActiveContainer.Get<IAdsService>();
        game.RunUntil(() => ads.IsReady);
        Assert.True(GameController.GetCurrentScene()!.OpenPopup<PopupWatchVideo>());
        // The pattern fails on null as well, so this waits until the popup exists and has finished
        // opening.
        game.RunUntil(() => SceneObject.FindFirst<PopupWatchVideo>() is { IsOpening: false });
        var popup = SceneObject.FindFirst<PopupWatchVideo>()!;
        Assert.Equal(PopupWatchVideo.CONTAINER_ORDER_WATCH_VIDEO, popup.GetContainerSortingOrder());

        game.Tap("ButtonWatchVideo");
        game.RunUntil(() => SceneObject.Find("TestAd") is not null);
        game.Tap("Skip");
        game.RunUntil(() => game.Texts.Contains(Locales.Get("Toast.NoAds")));

        // Skipping must not close the offer; only ButtonClose below does.
        Assert.False(popup.IsDestroyed);
        Assert.Contains(CloudJournal.ReadLines(), line => line.Contains("event ads_show") && line.Contains("custom_data=\"AeroBox\""));
        game.Tap("ButtonClose");
        game.RunUntil(() => popup.IsDestroyed);
    }
}
