/*
 * Checks the profile popup from both ends: what it shows, and what the backend's accounts and
 * wallet hold after an edit. Some tests open the popup directly and call its methods, while others
 * tap their way from the lobby's avatar. Either way they wait for the content container to fade in
 * fully before reading, since the popup opens before its content is shown. Changes are waited for
 * in the backend first and then on the popup, because the reply takes time to come back. Only the
 * win ratio is tested without a game.
 */
using Quorrel.Account;
using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Pets;
using Quorrel.Client.Tests.Net;

namespace Quorrel.Client.Tests.Account;

public sealed class ProfileJourneyTests
{
    /// <summary>
    /// In Arabic the own profile reads its id in Arabic figures, which copy as plain digits, and its level's star stands on the
    /// portrait's lower corner on the reading side, as the portrait itself leads the row there.
    /// </summary>
    [GameFact]
    public void In_arabic_the_own_id_reads_in_arabic_figures_and_copies_in_plain_digits()
    {
        using var game = Quorrel.Harness.Game.Launch(new Quorrel.Harness.GameOptions { Locale = "ar-SA" });
        game.SignInAsGuest();
        var popup = game.Open<UserProfilePopup>();
        game.RunUntil(() => popup.contentContainer.Alpha >= 1);
        var id = GameClient.Current!.Player.UserVariables.KorvaneId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var (portrait, level) = (game.LaidOutRectOf("Portrait"), game.LaidOutRectOf("Portrait/LevelBox"));
        // Compares the middles of the two boxes: the star's must lie left of the portrait's.
        Assert.True(level.X + level.Width / 2 < portrait.X + portrait.Width / 2, "the level's star keeps the corner it has in English");

        // Shifts each digit to its Arabic-Indic counterpart, which run in the same order from
        // U+0660: '7' is 7 above '0' and so becomes U+0667.
        Assert.Equal(string.Concat(id.Select(digit => (char)('\u0660' + digit - '0'))), popup.idBoxText.Text);
        popup.CopyId();
        Assert.Equal(id, Clipboard.Text);
    }

    /// <summary>
    /// A new player is placed in the region of his desktop's language, not in the country of the backend he plays on, as a friend who
    /// joins a host abroad does; his profile says so.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB", "GB", "profile.country.gb")]
    [InlineData("ar-SA", "SA", "profile.country.sa")]
    public void A_new_player_is_placed_in_the_region_of_his_desktops_language_whatever_the_backends_country(string locale, string country, string shown)
    {
        // The backend's country differs from that of both rows, so a player placed by the backend
        // would fail either one.
        using var game = Quorrel.Harness.Game.Launch(new Quorrel.Harness.GameOptions { Locale = locale, ConfigureBackend = options => options with { Country = "US" } });
        game.SignInAsGuest();
        var id = GameClient.Current!.GetPlayerKorvaneId();
        Assert.Equal(country, game.Backend.Get<Accounts>().Get(id).Country);

        game.Tap("PlayerProfile/UserAvatar");
        var popup = game.WaitFor(nameof(UserProfilePopup)).GetComponent<UserProfilePopup>()!;
        game.RunUntil(() => popup.contentContainer.Alpha >= 1);
        Assert.Equal(shown, popup.countryLabel.LocaleKey);
    }

    [GameFact]
    public void A_player_changes_nickname_and_country_on_the_own_profile_and_the_backend_keeps_both()
    {
        using var online = OnlineGame.LoggedIn();
        var game = online.Game;
        var accounts = game.Backend.Get<Accounts>();
        var id = online.Data.GetCachedIdUser();
        var popup = game.Open<UserProfilePopup>();
        game.RunUntil(() => popup.contentContainer.Alpha >= 1);
        Assert.Equal(($"Guest{id}", $"{id}", "UserProfilePopup(self)"), (popup.nicknameRtl.Text, popup.idBoxText.Text, popup.AnalyticsEventName));
        Assert.True(popup.levelBox.ActiveSelf);

        popup.ActivateInput();
        // Confirmed with nothing typed, which must bring up the error panel.
        popup.ConfirmNickname();
        Assert.True(popup.errorNicknamePanel.ActiveSelf);
        // Gives a name sent by mistake the time to reach the backend before the stored one is
        // checked.
        game.Run(0.5);
        Assert.Equal($"Guest{id}", accounts.Get(id).Nickname);

        popup.ActivateInput();
        popup.inputField.Text = "Ana#Maria";
        // The field drops the forbidden character as soon as the text is set, before anything is
        // confirmed.
        Assert.Equal("AnaMaria", popup.inputField.Text);
        popup.ConfirmNickname();
        game.RunUntil(() => accounts.Get(id).Nickname == "AnaMaria");
        game.RunUntil(() => popup.successNicknamePanel.ActiveSelf);
        Assert.Equal("AnaMaria", popup.nicknameRtl.Text);

        popup.OpenChangeCountryPopup();
        var countries = game.WaitFor(nameof(CountrySelectionPopup)).GetComponent<CountrySelectionPopup>()!;
        var rows = countries.GetComponentsInChildren<CountryWidget>();
        // The country that the profile shows comes first, marked.
        Assert.Equal(accounts.Get(id).Country.ToLowerInvariant(), rows[0].countryCode);
        Assert.True(rows[0].selectedLayer.ActiveSelf);
        Assert.Contains(rows, row => row.countryCode == "global");
        // The rows hold their codes in lower case and the backend in upper case, so "br" chosen
        // here is awaited as "BR" below.
        rows.Single(row => row.countryCode == "br").Select();
        Assert.False(rows[0].selectedLayer.ActiveSelf);
        countries.ConfirmSelection();
        game.RunUntil(() => accounts.Get(id).Country == "BR");
        game.RunUntil(() => popup.countryLabel.LocaleKey == "profile.country.br");
    }

    /// <summary>
    /// A player signed in with a network edits his name in place, by the free-style route: a name kept for the game is refused, and
    /// the error panel says that it cannot be used and why, in the backend's words and his language.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB", "That nickname can't be used.", "It is kept for the game's own use; choose another.")]
    [InlineData("ar-SA", "لا يمكن استخدام هذا الاسم المستعار.", "إنه محجوز للعبة نفسها؛ اختر اسمًا آخر.")]
    public void A_name_kept_for_the_game_is_refused_on_the_own_profile_in_the_backends_words(string locale, string refused, string why)
    {
        using var game = Quorrel.Harness.Game.Launch(new Quorrel.Harness.GameOptions { Locale = locale });
        game.SignInAsGuest();
        var accounts = game.Backend.Get<Accounts>();
        var id = GameClient.Current!.GetPlayerKorvaneId();
        var mine = accounts.Get(id).Nickname;
        // Without this the player would still count as a guest, for whom EditNickname opens the
        // separate NicknamePopup instead of the field in place.
        game.PassForNetworkPlayer();

        game.Tap("PlayerProfile/UserAvatar");
        var popup = game.WaitFor(nameof(UserProfilePopup)).GetComponent<UserProfilePopup>()!;
        game.RunUntil(() => popup.contentContainer.Alpha >= 1 && game.IsTappable("EditNickname"));
        game.Tap("EditNickname");
        game.RunUntil(() => game.IsShown("NicknameInput"));
        // Typed without a tap on the field, so this also relies on the edit button giving it the
        // focus.
        game.Type("QuorrelTeam");
        game.Tap("ConfirmNickname");
        game.RunUntil(() => popup.errorNicknamePanel.ActiveSelf);
        // The panel joins the refusal and its reason with one space; the reason alone is also what
        // the logged error is expected to hold.
        Assert.Equal($"{refused} {why}", popup.errorNicknameText.Text);
        game.ExpectError(why);
        Assert.Equal(mine, popup.nicknameRtl.Text);
        Assert.Equal(mine, accounts.Get(id).Nickname);
    }

    [GameFact]
    public void The_own_profile_counts_the_coins_won_in_matches_and_what_the_pet_earned_there_but_not_the_store_or_the_gifts()
    {
        using var online = OnlineGame.LoggedIn();
        var game = online.Game;
        var id = online.Data.GetCachedIdUser();
        var wallet = game.Backend.Get<Wallet>();
        // Each grant has its own reason and amount, so a sum that takes in the wrong one shows at
        // once: counting the pet's coins as match winnings would give 230, and the store's pack
        // 5200.
        wallet.Grant(id, "COINS_PACK", Money.Coins(5000));
        wallet.Grant(id, MatchBank.RewardReason, Money.Coins(200), Money.Exp(20));
        wallet.Grant(id, MatchPets.WalletReason, Money.Coins(30));
        wallet.Grant(id, PetsFeature.ExperienceReason, new Money(Currency.Generic2, 12));

        var popup = game.Open<UserProfilePopup>();
        game.RunUntil(() => popup.contentContainer.Alpha >= 1 && popup.petsContentContainer.Alpha >= 1);

        Assert.Equal(("200", "30", "12"), (popup.totalSoftCurrencyText.Text, popup.softCurrencyWithPetsText.Text, popup.petXpWithPetsText.Text));
        // The current balance, unlike the totals above, takes in every coin whatever the reason it
        // was granted for.
        Assert.Equal($"{wallet.Balance(id, Currency.Coins)}", popup.currentSoftCurrencyText.Text);
    }

    [GameFact]
    public void Another_players_profile_is_read_only_and_shows_no_level()
    {
        using var online = OnlineGame.LoggedIn();
        var game = online.Game;
        // Signing in at the backend is enough to make the account, so no second client is needed;
        // its country "ES" is what the label's key ends in.
        var other = game.Backend.Get<Accounts>().SignIn(AuthType.Korvane, new string('C', 40), "ES");
        // The id passed here makes the popup show that player; opened without one, as in the tests
        // above, it shows the player's own profile.
        var popup = game.Open<UserProfilePopup>((UserProfilePopup.USER_ID, other.Id));
        game.RunUntil(() => popup.contentContainer.Alpha >= 1);

        Assert.Equal((other.Nickname, "profile.country.es"), (popup.nicknameRtl.Text, popup.countryLabel.LocaleKey));
        Assert.False(popup.editNicknameButton.SceneObject.ActiveSelf);
        Assert.False(popup.editCountryButton.SceneObject.ActiveSelf);
        Assert.False(popup.levelBox.ActiveSelf);
    }

    /// <summary>
    /// 7 of 9 is 77.8 percent and 2 of 3 is 66.7, so rounding would give 78 and 67 where truncating
    /// gives 77 and 66. The first row has no games to divide by and must still give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(7, 9, 77)]
    [InlineData(2, 3, 66)]
    public void The_win_ratio_is_truncated_and_zero_without_games(int won, int games, int expected) =>
        Assert.Equal(expected, UserProfilePopup.WinRatio(won, games));
}
