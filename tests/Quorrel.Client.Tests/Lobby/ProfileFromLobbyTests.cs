using KorvaneLib;
using Quorrel.Account;
using Quorrel.Backend.Account;
using Quorrel.Fx;
using Quorrel.Harness;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Client.Tests.Lobby;

public sealed class ProfileFromLobbyTests
{
    [GameFact]
    public void Copy_id_puts_the_players_id_on_the_clipboard_and_says_that_it_did()
    {
        using var game = Game.Launch();
        var id = game.SignInAsGuest();
        game.Tap("PlayerProfile");
        game.RunUntil(() => game.TextOf("IdBoxText") == id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.False(game.IsShown("CopySuccessPanel"));

        game.Tap("CopyId");

        Assert.Equal(game.TextOf("IdBoxText"), Clipboard.Text);
        game.RunUntil(() => game.IsShown("CopySuccessPanel"));
        Assert.Equal("Player ID copied", game.TextOf("CopySuccessPanel"));
    }

    [GameFact]
    public void A_guest_who_closes_the_nickname_popup_once_the_name_is_taken_is_called_by_it_at_once()
    {
        using var game = Game.Launch();
        var id = game.SignInAsGuest();

        AskForANicknameFromTheProfile(game, id, "Zed.Fox");
        game.RunUntil(() => game.TextOf("SuccessText") == "You are now Zed.Fox!");
        game.Tap("NicknamePopup/Close");
        game.WaitUntilGone(nameof(NicknamePopup));

        game.RunUntil(() => game.TextOf("UserName") == "Zed.Fox");
        game.RunUntil(() => game.TextOf("NicknameText") == "Zed.Fox");
    }

    [GameFact]
    public void From_the_lobby_header_a_player_renames_themself_and_switches_the_sound_off()
    {
        using var game = Game.Launch();
        var id = game.SignInAsGuest();

        // A guest's name goes through the guest popup, whose confirm button then logs in again.
        AskForANicknameFromTheProfile(game, id, "Zed Pawn!");
        game.RunUntil(() => game.Backend.Get<Accounts>().Get(id).Nickname == "ZedPawn");
        game.RunUntil(() => game.TextOf("SuccessText") == "You are now ZedPawn!");
        game.Tap("Confirm");
        game.WaitUntilGone(nameof(NicknamePopup));

        // The game server hears of the new name when the client logs in again, and the header and the profile follow.
        game.RunUntil(() => game.TextOf("UserName") == "ZedPawn");
        game.RunUntil(() => game.TextOf("NicknameText") == "ZedPawn");

        // The country list opens on the current one; the player picks "no country" just below it.
        game.Tap("EditCountry");
        game.RunUntil(() => game.IsShown("CountryName"));
        var global = SceneObject.All().Select(item => item.GetComponent<CountryWidget>()).OfType<CountryWidget>()
            .Single(row => row.countryCode == "global");
        var rect = (RectTransform)global.Transform;
        game.TapAt(rect.LocalToScreen(rect.Rect.Center));
        game.Tap("Confirm");
        game.RunUntil(() => game.Backend.Get<Accounts>().Get(id).Country == "");
        game.WaitUntilGone(nameof(CountrySelectionPopup));
        game.RunUntil(() => game.TextOf("CountryLabel") == "Global");
        game.Tap("Close");
        game.WaitUntilGone(nameof(UserProfilePopup));

        game.Tap("LobbySettings");
        var wasOn = AudioManager.Instance.IsSfxConfiguredAsEnabled();
        game.Tap("SoundButton");
        Assert.Equal(!wasOn, AudioManager.Instance.IsSfxConfiguredAsEnabled());
        Assert.Equal(wasOn ? "Sound off" : "Sound on", game.TextOf("SoundButton"));

        // The switch is the player's: the next start keeps it.
        var again = game.Restart();
        again.Do(next => next.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling));
        Assert.Equal(!wasOn, again.Ask(_ => AudioManager.Instance.IsSfxConfiguredAsEnabled()));
        again.Do(next => next.Tap("LobbySettings"));
        Assert.Equal(wasOn ? "Sound off" : "Sound on", again.Ask(next => next.TextOf("SoundButton")));
    }

    /// <summary>Opens the guest's profile from the lobby header, and types and confirms a new nickname in its popup.</summary>
    /// <summary>A list's scroll bar hangs beyond the end of its lines: at its right, and at its left in Arabic.</summary>
    [GameTheory]
    [InlineData("en-GB", 1)]
    [InlineData("ar-SA", -1)]
    public void The_country_list_s_scroll_bar_stands_past_the_end_of_its_lines(string locale, int end)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        game.Tap("PlayerProfile");
        game.Tap("EditCountry");
        game.RunUntil(() => game.IsShown("CountryName"));

        var list = game.LaidOutRectOf("Countries/Viewport");
        var bar = game.LaidOutRectOf("Countries/Scrollbar");
        Assert.True(end * (bar.Center.X - list.Center.X) > list.Width / 2, $"the bar stands at {bar}, the list at {list}");
    }

    private static void AskForANicknameFromTheProfile(Game game, long id, string nickname)
    {
        game.Tap("PlayerProfile");
        game.RunUntil(() => game.TextOf("NicknameText") == $"Guest{id}");
        game.Tap("EditNickname");
        game.WaitFor(nameof(NicknamePopup));
        game.Tap("NicknameInput");
        game.Type(nickname);
        game.Tap("Confirm");
    }
}
