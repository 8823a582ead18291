/*
 * Brings a signed-in guest to the older lobby and opens one account popup or profile there,
 * leaving it on screen. Every page begins with LegacyLobbyPages.Arrive, directly or through Open
 * or GuestPopups, because the later steps need the player it signs in. TypeNick builds on Open
 * with the change already bought, while GuestPopups sends a campaign command instead of opening a
 * popup itself. Waits on a popup's state stand between the steps, so that a tap finds its target.
 */
using Quorrel.Backend.Economy;
using Quorrel.Backend.Store;

namespace Quorrel.Workbench;

/// <summary>The older nickname change, offering the change for sale and with a name checked, and the older profiles.</summary>
internal sealed class LegacyAccountPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("legacy-change-nick-buy", game => Open(game, bought: false)) { Launches = true, SettleSeconds = 2 },
        new("legacy-change-nick", game => TypeNick(game, "Zed_Pawn")) { Launches = true, SettleSeconds = 1 },
        // The game's own name, which the backend keeps for it.
        new("legacy-change-nick-reserved", game => TypeNick(game, "QUORREL")) { Launches = true, SettleSeconds = 1 },
        new("legacy-guest-avatar", game => GuestPopups(game, avatar: true, pick: false)) { Launches = true, SettleSeconds = 2 },
        new("legacy-guest-avatar-picked", game => GuestPopups(game, avatar: true, pick: true)) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-guest-nickname", game => GuestPopups(game, avatar: false, pick: false)) { Launches = true, SettleSeconds = 2 },
        new("legacy-guest-nickname-done", game => GuestPopups(game, avatar: false, pick: true)) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-guest-nickname-cut", game => GuestPopups(game, avatar: false, pick: true, name: "Bartholomews")) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-profile-own", game =>
        {
            LegacyLobbyPages.Arrive(game);
            GameClient.Current!.RequestUserProfile(GameClient.Current.Player.UserVariables.KorvaneId);
        }) { Launches = true, SettleSeconds = 2.5 },
        new("legacy-profile-other", game =>
        {
            LegacyLobbyPages.Arrive(game);
            var other = game.LaunchGuest();
            other.Do(guest => guest.SignInAsGuest());
            // The request is made by this player, but the id is read inside Ask, where
            // GameClient.Current is the second guest's client. Read outside it, the id would be
            // this player's own.
            GameClient.Current!.RequestUserProfile(other.Ask(_ => GameClient.Current!.Player.UserVariables.KorvaneId));
        }) { Launches = true, SettleSeconds = 2.5 },
    ];

    /// <summary>A campaign's guest popups: the avatars to pick from, or the nickname, as first shown or once chosen.</summary>
    private static void GuestPopups(Game game, bool avatar, bool pick, string name = "Zed_Pawn")
    {
        LegacyLobbyPages.Arrive(game);
        // Only one popup is listed, so the avatar flag alone decides which of the two opens. The
        // avatar ids are sent either way.
        Quorrel.Campaigns.CampaignManagerCommandProcessorService.OpenGuestCustomPopups(new System.Collections.Hashtable
        {
            ["uid"] = new System.Collections.ArrayList { "avatar-fox", "avatar-owl" },
            ["enable_change_popup"] = new System.Collections.ArrayList
            {
                new System.Collections.Hashtable { ["name_popup"] = avatar ? "change_avatar" : "change_nickname", ["enable"] = true, ["order"] = 1 },
            },
        });
        if (avatar)
        {
            // The pattern matches exactly one open popup with its avatars loaded; with none open,
            // or two, the wait goes on.
            game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupChangeAvatarGuest>() is [{ avatarsLoadedGate.IsOpen: true }]);
            if (pick)
                game.Tap("Grid/avatar-owl");
            return;
        }

        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupChangeNicknameGuest>() is [{ IsOpening: false }]);
        if (!pick)
            return;
        game.Tap("TextFieldNewNick");
        game.Type(name);
        // Tapping the label leaves the text field before the accept button is pressed.
        game.Tap("LabelSubTitle");
        game.Run(0.3);
        game.Tap("ButtonAccept");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupChangeNicknameGuest>() is [{ IsDone: true }]);
    }

    private static void TypeNick(Game game, string name)
    {
        // The text field lies under HasItemLayout, so the nickname change must be owned before the
        // popup opens.
        Open(game, bought: true);
        game.WaitFor("HasItemLayout/TextFieldNewNick");
        game.Run(0.5);
        game.Tap("TextFieldNewNick");
        game.Type(name);
        game.Tap("LabelActualNick");
        game.RunUntil(() => game.IsShown("LabelInfo"));
    }

    private static void Open(Game game, bool bought)
    {
        var lobby = LegacyLobbyPages.Arrive(game);
        if (bought)
        {
            var me = GameClient.Current!.Player.UserVariables.KorvaneId;
            // Bought directly in the backend, which needs the id of a player already signed in.
            // Single throws unless exactly one nickname change is on offer.
            game.Backend.Get<LegacyItems>().Buy(me, LegacyItems.OfType(LegacyItems.NicknameChange).Single(), Currency.Coins);
        }

        lobby.OpenPopup<PopupChangeNick>(popup => popup.Init(-1));
    }
}
