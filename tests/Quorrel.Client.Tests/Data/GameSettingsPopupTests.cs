using System.Globalization;
using Quorrel.Client.Tests.Net;
using Quorrel.Data;
using Quorrel.Fx;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Data;

public sealed class GameSettingsPopupTests
{
    [GameFact]
    public void The_sound_switch_flips_the_effects_and_its_label_and_the_server_decides_which_links_show()
    {
        using var online = OnlineGame.LoggedIn();
        var popup = online.Game.Open<GameSettingsPopup>();
        var audio = AudioManager.Instance;
        var wasOn = audio.IsSfxConfiguredAsEnabled();

        popup.OnSoundButtonClicked();
        Assert.Equal((!wasOn, wasOn ? GameSettingsPopup.SOUND_OFF_KEY : GameSettingsPopup.SOUND_ON_KEY),
            (audio.IsSfxConfiguredAsEnabled(), popup.soundButtonLabel.LocaleKey));
        Assert.Equal(!wasOn, AudioUserSettings.IsSfxEnabled);
        popup.OnSoundButtonClicked();
        Assert.Equal(wasOn, audio.IsSfxConfiguredAsEnabled());

        var music = audio.IsMusicConfiguredAsEnabled();
        popup.OnMusicButtonClicked();
        Assert.Equal(!music, audio.IsMusicConfiguredAsEnabled());

        Assert.True(popup.facebookButton.Transform.Parent!.SceneObject.ActiveSelf);

        // The shipped server lists only the links that lead somewhere, in its order: help, support and the account's deletion have
        // campaigns behind them.
        var shown = popup.mainSettingsButtons.Where(button => button.Go.ActiveSelf)
            .OrderBy(button => button.Go.Transform.SiblingIndex).Select(button => button.Uid);
        Assert.Equal(["facebook", "tos", "privacy", "help", "support", "deleteaccount"], shown);
        Assert.False(popup.followButton.SceneObject.ActiveInHierarchy);
    }

    [GameFact]
    public void Music_off_shows_a_muted_note()
    {
        using var online = OnlineGame.LoggedIn();
        var game = online.Game;
        SplashScreen.HideSplash();
        var popup = game.Open<GameSettingsPopup>();
        game.Run(0.5);

        if (AudioManager.Instance.IsMusicConfiguredAsEnabled())
            game.Tap("MusicButton");
        Assert.Equal("music-off", popup.musicIcon.Sprite!.Name);
    }

    [GameTheory]
    [InlineData("en-GB", "/en-gb/page/terms-and-conditions", "en", "Terms of service")]
    [InlineData("de-DE", "/de-de/seite/nutzungsbedingungen", "de", "Nutzungsbedingungen")]
    [InlineData("ar-EG", "/ar-sa/page/terms-and-conditions", "ar", "شروط الخدمة")]
    [InlineData("pt-PT", "/pt-br/pagina/termos-de-servico", "pt", "Termos de serviço")]
    public async Task The_terms_and_privacy_links_open_the_page_of_the_players_language_and_the_game_server_speaks_it_too(
        string culture, string path, string language, string title)
    {
        using var game = Game.Launch(new GameOptions { Locale = culture });
        game.SignInAsGuest();
        game.Open<GameSettingsPopup>();
        game.Run(0.5);

        // Both open in the game's own web view, the policy under its own title.
        var titles = ReadPages(game);
        Assert.Equal(title, titles[0]);
        Assert.NotEqual(title, titles[1]);
        Assert.Empty(game.OpenedLinks);
        using var http = new HttpClient();
        var page = System.Net.WebUtility.HtmlDecode(await http.GetStringAsync($"{game.Backend.Url}{path}"));
        Assert.Contains($"<html lang=\"{language}\"", page, StringComparison.Ordinal);
        Assert.Contains($"<h1 id=\"terms\">{title}</h1>", page, StringComparison.Ordinal);

        // The session that the game opened in this language is the one whose language the game server answers in.
        var account = long.Parse(ActiveContainer.Get<IConnectionDataProvider>().GetCachedGameServerCredentials()!.Username, CultureInfo.InvariantCulture);
        Assert.Equal(Quorrel.Backend.Storage.Cultures.Of(culture), game.Backend.Get<Quorrel.Backend.Account.Accounts>().CultureOf(account));

        // The player's id is a figure of the language too, read out digit by digit with no separators.
        var id = account.ToString(CultureInfo.InvariantCulture);
        Assert.EndsWith(language == "ar" ? string.Concat(id.Select(digit => (char)('\u0660' + digit - '0'))) : id, game.TextOf("Info/PlayerId"));
    }

    [GameFact]
    public void A_language_chosen_during_a_session_is_the_one_the_game_server_answers_in_at_once()
    {
        using var game = Game.Launch(new GameOptions { Locale = "en-GB" });
        game.SignInAsGuest();
        var account = long.Parse(ActiveContainer.Get<IConnectionDataProvider>().GetCachedGameServerCredentials()!.Username, CultureInfo.InvariantCulture);
        var zone = game.Backend.Get<Quorrel.Backend.Realtime.Zone>();
        Assert.Equal("en_GB", zone.Find(account)!.Culture);

        // The game server hears of the language before the game has the credentials it asked for in it: wait for both.
        string Password() => ActiveContainer.Get<IConnectionDataProvider>().GetCachedGameServerCredentials()!.Password;
        var before = Password();
        Locales.Instance.ReloadLocales("de_DE");
        game.RunUntil(() => zone.Find(account)!.Culture == "de_DE" && Password() != before);

        // Still the same session, and the next one starts in the new language too.
        Assert.True(ActiveContainer.Get<IConnectionStateService>().IsConnectedAndLoggedInToGameServer());
        Assert.Equal("de_DE", game.Backend.Get<Quorrel.Backend.Account.Accounts>().CultureOf(account));

        // Texts reloaded in the same language leave the session alone.
        var password = Password();
        Locales.Instance.ReloadLocales(null);
        game.Run(1);
        Assert.Equal(password, Password());
    }

    /// <summary>The terms and the privacy policy, each opened by its button in the game's own web view and closed again: their titles.</summary>
    internal static List<string> ReadPages(Game game, string terms = "TosButton", string privacy = "PrivacyButton")
    {
        var titles = new List<string>();
        foreach (var button in new[] { terms, privacy })
        {
            game.Tap(button);
            game.RunUntil(() => game.IsShown("ReadingPage/Body/TopBar/ReadingTitle"));
            titles.Add(game.TextOf("ReadingPage/Body/TopBar/ReadingTitle")!);
            Assert.Contains(SceneObject.All(), item => item.GetComponent<Quorrel.Support.ReadingPassageView>() is { Body.Text.Length: > 40 });
            game.Tap("ReadingClose");
            game.RunUntil(() => Quorrel.UI.Popup.FindPopups<Quorrel.Support.PopupWebview>().Count == 0);
        }

        return titles;
    }
}
