using Quorrel.Account;
using Quorrel.Backend.Account;
using Quorrel.Client.Tests.Net;

namespace Quorrel.Client.Tests.Account;

public sealed class NicknamePopupTests
{
    [GameFact]
    public void A_typed_nickname_is_cleaned_and_only_a_long_enough_new_one_is_sent()
    {
        using var online = OnlineGame.LoggedIn();
        var game = online.Game;
        var id = online.Data.GetCachedIdUser();
        var popup = game.Open<NicknamePopup>((NicknamePopup.CLOSE_BUTTON, false));
        game.Run(0.5);
        Assert.False(popup.closeButton.ActiveSelf);

        (string Typed, string Cleaned, bool Valid)[] rows =
        [
            ("Ana Maria!", "AnaMaria", true),
            ("abcdefghijklmnopqrst", "abcdefghijklm", true),
            ("abc|||", "abc", false),
            ("a|b.c-d_e", "a|b.c-d_e", true),
            ("José €", "Jos", false),
            ("", "", false),
        ];
        foreach (var (typed, cleaned, valid) in rows)
        {
            popup.inputField.Text = typed;
            Assert.Equal((cleaned, valid), (popup.CleanNickname(), popup.IsNicknameValid()));
        }

        // A refused name turns the hint red, keeps the button off until the field is chosen again, and never reaches the backend.
        popup.inputField.Text = "abc|||";
        popup.Confirm();
        Assert.False(popup.confirmButton.Interactable);
        Assert.Equal(NicknamePopup.INVALID_NICKNAME_KEY, popup.infoTextLocalized.LocaleKey);
        game.Run(0.5);
        Assert.Equal(1f, popup.infoText.Color.R);
        Assert.Equal($"Guest{id}", game.Backend.Get<Accounts>().Get(id).Nickname);
        popup.inputField.OnSelect();
        Assert.True(popup.confirmButton.Interactable);
        Assert.Equal(NicknamePopup.ALERT_NICKNAME_KEY, popup.infoTextLocalized.LocaleKey);

        // Once the field is left, a name longer than the popup keeps is said to be cut, and to what; one that fits is only praised.
        popup.inputField.Text = "Bartholomew_Jones";
        popup.inputField.OnDeselect();
        Assert.Equal((NicknamePopup.CUT_NICKNAME_KEY, "Bartholomew_J"), (popup.infoTextLocalized.LocaleKey, popup.CleanNickname()));
        popup.inputField.OnSelect();
        popup.inputField.Text = "Bartholomew";
        popup.inputField.OnDeselect();
        Assert.Equal(NicknamePopup.VALID_NICKNAME_KEY, popup.infoTextLocalized.LocaleKey);
    }

    [GameFact]
    public void After_the_backend_takes_the_name_the_button_logs_in_again_and_closes()
    {
        using var online = OnlineGame.LoggedIn();
        var game = online.Game;
        var id = online.Data.GetCachedIdUser();
        var popup = game.Open<NicknamePopup>();
        game.Run(0.5);

        // The lengths the hint states are the backend's: a name as long as it allows goes through whole.
        Assert.Equal((ProfileFeature.GuestNicknameMinLength, ProfileFeature.GuestNicknameMaxLength), (popup.minChars, popup.maxChars));
        popup.inputField.Text = "Zed.Pawn_2026";
        popup.Confirm();
        game.RunUntil(() => popup.successText.SceneObject.ActiveSelf);
        Assert.Equal("Zed.Pawn_2026", game.Backend.Get<Accounts>().Get(id).Nickname);
        Assert.False(popup.inputField.SceneObject.ActiveSelf);
        Assert.False(popup.infoText.SceneObject.ActiveSelf);

        // Pressed again, it does not send the name a second time: it logs in to the game server afresh and the popup goes.
        game.Backend.Get<Accounts>().Rename(id, "Elsewhere");
        popup.confirmButton.Click();
        online.WaitToHear("logged in again");
        game.WaitUntilGone(nameof(NicknamePopup));
        Assert.Equal("Elsewhere", game.Backend.Get<Accounts>().Get(id).Nickname);
    }

    [GameFact]
    public void A_change_the_backend_cannot_take_turns_the_hint_red_and_the_button_off_until_the_field_is_chosen_again()
    {
        using var online = OnlineGame.LoggedIn();
        var game = online.Game;
        var popup = game.Open<NicknamePopup>();
        game.Run(0.5);

        game.StopBackend();
        popup.inputField.Text = "Zed.Pawn";
        popup.Confirm();
        game.RunUntil(() => !popup.confirmButton.Interactable);

        Assert.Equal(NicknamePopup.INVALID_NICKNAME_KEY, popup.infoTextLocalized.LocaleKey);
        Assert.False(popup.successText.SceneObject.ActiveSelf);
        game.ExpectError("Error changing nickname");
        game.Forgive("Error on GET request");
        game.Forgive("Websocket error");
        popup.inputField.OnSelect();
        Assert.True(popup.confirmButton.Interactable);
    }

    /// <summary>
    /// On the profile's own popup the placeholder is refused by the rule, and a name that another player holds looks good by the rule
    /// and the backend's refusal then says that it is taken, not that it breaks the rule it keeps; so does a name kept for the game.
    /// </summary>
    [GameFact]
    public void A_name_that_another_player_holds_is_told_taken_when_the_profiles_popup_sends_it()
    {
        using var game = Quorrel.Harness.Game.Launch();
        game.SignInAsGuest();
        var accounts = game.Backend.Get<Accounts>();
        var other = accounts.SignIn(AuthType.Korvane, new string('C', 40), "ES");
        accounts.Rename(other.Id, "Zed.Pawn");
        var me = GameClient.Current!.GetPlayerKorvaneId();
        var mine = accounts.Get(me).Nickname;

        game.Tap("PlayerProfile/UserAvatar");
        game.RunUntil(() => game.IsTappable("EditNickname"));
        game.Run(1);
        game.Tap("EditNickname");
        var popup = game.WaitFor(nameof(NicknamePopup)).GetComponent<NicknamePopup>()!;
        bool popupConfirmIsOn() => popup.confirmButton.Interactable;
        game.Run(0.5);
        // Its placeholder, or what cleans to it, breaks the rule.
        game.Tap("NicknameInput");
        game.Type("New nickname");
        game.Press(Key.Enter);
        game.RunUntil(() => game.TextOf("NicknamePopup/InfoText") == "That nickname can't be used. Use 4 to 13 letters, digits, dots, hyphens, underscores or vertical bars.");
        Assert.False(popupConfirmIsOn());

        game.Tap("NicknameInput");
        for (var i = 0; i < 14; i++)
            game.Press(Key.Backspace);
        game.Type("Zed.Pawn");
        game.Press(Key.Enter);
        game.RunUntil(() => game.TextOf("NicknamePopup/InfoText") == "Zed.Pawn looks good!");
        game.Tap("NicknamePopup/Confirm");

        game.RunUntil(() => game.TextOf("NicknamePopup/InfoText") == "Zed.Pawn is already taken.");
        Assert.False(game.IsShown("NicknamePopup/SuccessText"));
        Assert.Equal(mine, accounts.Get(me).Nickname);

        // A new player's name written another way keeps the rule too, and is told kept for the game.
        popup.inputField.OnSelect();
        game.Tap("NicknameInput");
        for (var i = 0; i < 14; i++)
            game.Press(Key.Backspace);
        game.Type("Guest_2043");
        game.Press(Key.Enter);
        game.RunUntil(() => game.TextOf("NicknamePopup/InfoText") == "Guest_2043 looks good!");
        game.Tap("NicknamePopup/Confirm");
        game.RunUntil(() => game.TextOf("NicknamePopup/InfoText") == "Guest_2043 is kept for the game's own use. Try another one.");
        Assert.Equal(mine, accounts.Get(me).Nickname);
    }
    /// <summary>
    /// A name typed past the longest and confirmed straight from the field, with no Enter before, is saved cut, and the popup says
    /// so beside its success line, as it does once the field is left.
    /// </summary>
    [GameFact]
    public void A_name_cut_to_the_longest_is_told_so_when_confirm_is_tapped_straight_from_the_field()
    {
        using var game = Quorrel.Harness.Game.Launch();
        game.SignInAsGuest();
        var me = GameClient.Current!.GetPlayerKorvaneId();

        game.Tap("PlayerProfile/UserAvatar");
        game.RunUntil(() => game.IsTappable("EditNickname"));
        game.Run(1);
        game.Tap("EditNickname");
        game.WaitFor(nameof(NicknamePopup));
        game.Run(0.5);
        game.Tap("NicknameInput");
        game.Type("Longnickname_ABCDEFGHIJ");
        game.Tap("NicknamePopup/Confirm");

        game.RunUntil(() => game.IsShown("NicknamePopup/SuccessText"));
        Assert.Equal("Longnickname_", game.Backend.Get<Accounts>().Get(me).Nickname);
        Assert.Equal("You are now Longnickname_!", game.TextOf("NicknamePopup/SuccessText"));
        Assert.True(game.IsShown("NicknamePopup/InfoText"));
        Assert.Equal("A nickname has at most 13 characters, so yours is Longnickname_.", game.TextOf("NicknamePopup/InfoText"));
    }
}
