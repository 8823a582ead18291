using System.Collections;
using Quorrel.Backend.Account;
using Quorrel.Backend.Inventory;
using Quorrel.Campaigns;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Popup = Quorrel.UI.Popup;

namespace Quorrel.Client.Tests.Account.Guest;

/// <summary>The popups that a campaign offers a guest, one after the other: an avatar from its promotions, then a nickname.</summary>
public sealed class GuestCustomPopupsTests
{
    [GameFact]
    public void A_guest_takes_an_avatar_then_a_nickname_and_plays_on_under_that_name_after_logging_in_again()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.GetPlayerKorvaneId();
        // A popup the game does not know is left out with those before it in the campaign's order, and said so in the log.
        Offer(("change_nickname", 3), ("change_avatar", 1), ("change_nothing", 5), ("change_avatar", 7));
        Assert.Equal(1, game.Forgive("Error getting popup custom guest to open: change_nothing"));

        var avatars = WaitFor<PopupChangeAvatarGuest>(game);
        game.RunUntil(() => avatars.avatarsLoadedGate?.IsOpen == true);
        game.Run(0.5);
        // Their row stands midway between the words over it and the button under it, with no empty band on either side.
        var words = avatars.GetChildWidget<ToolkitText>("LabelSubTitle")!.Bounds;
        var button = avatars.GetChildWidget<ToolkitSlicedSprite>("ButtonAccept")!.Bounds;
        var row = avatars.avatars.Select(avatar => avatar.GetComponent<ToolkitSlicedSprite>()!.Bounds).ToList();
        var (above, below) = (words.Min.Y - row.Max(each => each.Max.Y), row.Min(each => each.Min.Y) - button.Max.Y);
        Assert.True(above > 0 && below > 0 && Math.Abs(above - below) < 0.15f * (above + below), $"above {above}, below {below}");
        game.Tap("avatar-owl");
        game.Run(1);
        game.Tap("avatar-fox");
        game.Run(1);
        Assert.Equal("avatar-fox", avatars.avatarSelected!.PromoUid);
        Assert.Equal((true, false), (avatars.avatars[0].Disabled, avatars.avatars[1].Disabled));
        Assert.Equal(WidgetChangeAvatarGuest.DEFAULT_SCALE, avatars.avatars[1].Transform.LocalScale.X, 2);
        game.Tap("avatar-owl");
        game.Run(1);
        Assert.Equal((false, true), (avatars.avatars[0].Disabled, avatars.avatars[1].Disabled));
        Assert.Equal(WidgetChangeAvatarGuest.HIGHLIGHTED_SCALE, avatars.avatars[1].Transform.LocalScale.X, 2);
        game.Tap("PopupChangeAvatarGuest/Sheet/ButtonAccept");
        var owl = PromosFeature.AvatarOf("avatar-owl")!;
        game.RunUntil(() => game.Backend.Get<PlayerInventory>().Of(me).Exists(owned => owned.ItemId == owl.Id));

        var nickname = WaitFor<PopupChangeNicknameGuest>(game);
        Assert.Empty(Popup.FindPopups<PopupChangeAvatarGuest>());
        TypeName(game, "ab|");
        game.Tap("PopupChangeNicknameGuest/Sheet/ButtonAccept");
        game.Run(0.5);
        Assert.Equal("That nickname can't be used. Use 4 to 11 letters, digits, dots, hyphens, underscores or vertical bars.", game.TextOf("PopupChangeNicknameGuest/Sheet/LabelInfo"));

        TypeName(game, "Zé Pawn_2026xyz", clear: true);
        game.Run(1);
        game.Tap("PopupChangeNicknameGuest/Sheet/ButtonAccept");
        game.RunUntil(() => nickname.IsDone);
        Assert.Equal("ZPawn_2026x", game.Backend.Get<Accounts>().Get(me).Nickname);
        Assert.Equal("ZPawn_2026x", game.TextOf("LabelNewAcceptedNick"));
        Assert.Equal("Hello, ZPawn_2026x!", game.TextOf("PopupChangeNicknameGuest/Sheet/LabelTitle"));
        // The refusal of the name typed before, or the rule for what to type, has no place beside the name that was taken.
        Assert.False(game.IsShown("PopupChangeNicknameGuest/Sheet/LabelInfo"));
        game.RunUntil(() => GameClient.Current!.Player.UserVariables.NickName == "ZPawn_2026x");

        game.Run(1);
        game.Tap("PopupChangeNicknameGuest/Sheet/ButtonAccept");
        game.RunUntil(() => Popup.FindPopups<PopupChangeNicknameGuest>().Count == 0);
        game.Run(2);
        Assert.Empty(Popup.FindPopups<PopupChangeAvatarGuest>());
    }

    [GameFact]
    public void An_avatar_already_owned_is_said_so_and_a_nickname_that_another_player_has_is_refused_and_can_be_changed()
    {
        using var game = Game.Launch();
        var other = game.LaunchGuest();
        other.Do(guest => guest.SignInAsGuest());
        // A name of the other player's choosing: the one the game gave him is kept for new players as well as his.
        const string taken = "Zed.Pawn";
        game.Backend.Get<Quorrel.Backend.Account.Accounts>().Rename(other.Ask(_ => GameClient.Current!.Player.UserVariables.KorvaneId), taken);
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.GetPlayerKorvaneId();
        var mine = game.Backend.Get<Accounts>().Get(me).Nickname;
        Offer(("change_avatar", 1), ("change_nickname", 2));

        // Every player starts with the fox, so its promotion is refused; the player hears why and the chain goes on.
        WaitFor<PopupChangeAvatarGuest>(game);
        game.RunUntil(() => Popup.FindPopups<PopupChangeAvatarGuest>()[0].avatarsLoadedGate?.IsOpen == true);
        game.Tap("avatar-fox");
        game.Run(1);
        game.Tap("PopupChangeAvatarGuest/Sheet/ButtonAccept");
        game.RunUntil(() => game.IsShown("PopupError"));
        Assert.Equal("You already have this.", game.TextOf("PopupError/LabelText"));
        var nickname = WaitFor<PopupChangeNicknameGuest>(game);
        Popup.FindPopups<PopupError>()[0].Close();

        TypeName(game, taken);
        game.Tap("PopupChangeNicknameGuest/Sheet/ButtonAccept");
        game.RunUntil(() => game.IsShown("PopupError"));
        Assert.Equal($"{taken} is already taken.", game.TextOf("PopupError/LabelText"));
        Assert.False(nickname.IsDone);
        Assert.False(nickname.acceptButton!.Disabled);
        Assert.True(game.IsShown("TextFieldNewNick"));
        Assert.Equal(mine, game.Backend.Get<Accounts>().Get(me).Nickname);
    }

    /// <summary>
    /// Save with the field empty, which shows its placeholder, or with a name that cleans to the placeholder, is refused by the rule
    /// and sends nothing: the guest keeps his name.
    /// </summary>
    [GameFact]
    public void A_blank_nickname_and_one_that_cleans_to_the_placeholder_are_refused_and_never_sent()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.GetPlayerKorvaneId();
        var mine = game.Backend.Get<Accounts>().Get(me).Nickname;
        Offer(("change_nickname", 1));
        var nickname = WaitFor<PopupChangeNicknameGuest>(game);
        Assert.Equal("Your nickname", game.TextOf("LabelNewNick"));

        foreach (var typed in new[] { "", "Your nickname" })
        {
            if (typed.Length > 0)
                TypeName(game, typed, clear: true);
            game.Tap("PopupChangeNicknameGuest/Sheet/ButtonAccept");
            game.Run(1);
            Assert.StartsWith("That nickname can't be used.", game.TextOf("PopupChangeNicknameGuest/Sheet/LabelInfo"));
            Assert.False(nickname.IsDone);
            Assert.Equal(mine, game.Backend.Get<Accounts>().Get(me).Nickname);
        }
    }

    /// <summary>
    /// The popup keeps eleven characters of the thirteen its field takes: a twelve-letter name is saved cut, and the popup says so
    /// beside it, with the rule's length.
    /// </summary>
    [GameFact]
    public void A_name_longer_than_the_popup_keeps_is_saved_cut_and_the_popup_says_so()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.GetPlayerKorvaneId();
        Offer(("change_nickname", 1));

        var nickname = WaitFor<PopupChangeNicknameGuest>(game);
        TypeName(game, "Bartholomews");
        game.Tap("PopupChangeNicknameGuest/Sheet/ButtonAccept");
        game.RunUntil(() => nickname.IsDone);

        Assert.Equal("Bartholomew", game.Backend.Get<Accounts>().Get(me).Nickname);
        Assert.Equal("A nickname has at most 11 characters, so yours is Bartholomew.", game.TextOf("PopupChangeNicknameGuest/Sheet/LabelInfo"));
    }

    [GameFact]
    public void An_answer_that_does_not_say_whether_the_name_is_valid_counts_as_the_change()
    {
        var web = new Quorrel.Testing.ScriptedWeb(allowNetwork: true);
        web.Answer("/user/changenicknameguest", """{"nickname": "Kofi_2"}""");
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        Offer(("change_nickname", 1));

        var nickname = WaitFor<PopupChangeNicknameGuest>(game);
        TypeName(game, "Kofi_2");
        game.Tap("PopupChangeNicknameGuest/Sheet/ButtonAccept");
        game.RunUntil(() => nickname.IsDone);
        Assert.Equal("Kofi_2", game.TextOf("LabelNewAcceptedNick"));
    }

    private static void Offer(params (string Name, int Order)[] popups) =>
        ActiveContainer.Get<ICampaignManagerCommandProcessorService>().ProcessCommand("guest.custom_popups", new Hashtable
        {
            ["uid"] = new ArrayList { "avatar-fox", "avatar-owl" },
            ["enable_change_popup"] = new ArrayList(popups.Select(popup => new Hashtable
            {
                ["name_popup"] = popup.Name, ["enable"] = true, ["order"] = popup.Order, ["has_close_button"] = false,
            }).ToArray()),
        }, null);

    private static T WaitFor<T>(Game game) where T : Popup
    {
        game.RunUntil(() => Popup.FindPopups<T>() is [{ IsOpening: false }]);
        game.Run(0.5);
        return Popup.FindPopups<T>()[0];
    }

    private static void TypeName(Game game, string name, bool clear = false)
    {
        game.Tap("TextFieldNewNick");
        for (var i = 0; clear && i < 20; i++)
            game.Press(Key.Backspace);
        game.Type(name);
        game.Tap("LabelSubTitle");
        game.Run(0.3);
    }
}
