/*
 * Drives the admin menu's VoIP page in a running online game, from an empty channel through
 * joining, muting and leaving. One long test carries the state forward, so each step depends on
 * the mutes left by the one before. It checks the page's buttons against the user's real mute
 * state, which is changed through those buttons alone.
 */
using Korvane.SDK.Services.SmartFox;
using Quorrel.Admin;
using Quorrel.Client.Tests.Net;
using Quorrel.GameServer;
using Quorrel.Voice;

namespace Quorrel.Client.Tests.Admin;

public class AdminVoIpTests
{
    [GameFact]
    public void The_voip_tester_lists_the_channel_live_and_its_buttons_follow_each_mute()
    {
        using var online = new OnlineGame();
        // Added before Start so that the listener is in place when the server settings arrive; the
        // flag is then switched on after each sync.
        GlobalEventManager.AddListener<ServerSettingsSyncedEvent>(_ => ActiveContainer.Get<IFeatureService>().Enable(VoIPServiceHelper.FeatureFlag, true));
        online.Start();
        online.LogInAsGuest();
        var voice = Assert.IsType<VoIpService>(ActiveContainer.Get<IVoIpService>());
        online.Game.RunUntil(() => voice.IsLoggedIn);

        var admin = (DefaultAdminMenuService)ActiveContainer.Get<IAdminMenuService>();
        admin.OpenView(show: true, force: false);
        online.Game.Step(2);
        admin.View!.OpenCategory(admin.Categories.First(category => category.Title == "VoIP Tester"));
        online.Game.RunUntil(() => admin.View!.CurrentPage is AdminMenuVoIPView);
        var page = (AdminMenuVoIPView)admin.View!.CurrentPage!;
        // With nobody in a channel the page shows its empty text, which must go once a participant
        // is listed.
        Assert.Empty(page.Participants);
        Assert.True(page.emptyText!.ActiveSelf);

        // Joining a match with voice lists the player while the page is open.
        var transport = ActiveContainer.Get<ISmartFoxTransport>();
        transport.SendExtensionRequest("room.createPrivateMatch", new WireObject { ["modifiers"] = Array.Empty<string>(), ["voiceIP"] = true });
        online.Game.RunUntil(() => transport.GetLastJoinedRoom() is { IsGame: true });
        // The test passes the join on to the app's event service itself; the participant is
        // awaited only after that.
        ActiveContainer.Get<IAppEventService>().NotifyRoomJoin(transport.GetLastJoinedRoom()!);
        online.Game.RunUntil(() => page.Participants.Any());
        var own = Assert.Single(page.Participants);
        Assert.False(page.emptyText.ActiveSelf);
        Assert.EndsWith($"#{online.Data.GetCachedIdUser()}", own.textNick.Text, StringComparison.Ordinal);
        // In the order mute, unmute, mute for all, unmute for all: a user who is heard can only be
        // muted, so each pair reads true, false.
        Assert.Equal((true, false, true, false),
            (own.muteButton.Interactable, own.unmuteButton.Interactable, own.muteCrossButton.Interactable, own.unmuteCrossButton.Interactable));

        own.muteButton.Click();
        Assert.True(own.User!.IsMuted);
        Assert.Equal((false, true), (own.muteButton.Interactable, own.unmuteButton.Interactable));

        page.muteAllButton.Click();
        Assert.Equal((false, true), (page.muteAllButton.Interactable, page.unmuteAllButton.Interactable));
        // Lifts the mute from the own user alone after everybody was muted, and the page's own
        // pair of buttons flips back with it.
        page.unmuteMyselfButton.Click();
        Assert.False(own.User.IsMuted);
        Assert.Equal((true, false), (page.muteMyselfButton.Interactable, page.unmuteMyselfButton.Interactable));

        // The own user cannot be muted for everybody: the provider warns and the user stays heard.
        own.muteCrossButton.Click();
        Assert.False(own.User.IsMuted);

        Assert.Equal(LeaveChannelResult.Success, online.Game.Await(voice.LeaveChannel()));
        // Gives the page two frames to follow the channel before its list is checked.
        online.Game.Step(2);
        Assert.Empty(page.Participants);
    }
}
