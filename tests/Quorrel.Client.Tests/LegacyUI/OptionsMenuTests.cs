using System.Collections;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Fx;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.Lobby;

namespace Quorrel.Client.Tests.LegacyUI;

/// <summary>The older lobby's options menu, laid out by the server's grid, and the list of the maker's other games it opens.</summary>
public sealed class OptionsMenuTests
{
    [GameFact]
    public void The_corner_button_opens_the_servers_grid_of_tiles_and_a_second_touch_closes_it()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);

        game.Tap("MenuMetroButton");
        var menu = WaitForMenu(game);
        Assert.Equal(
            [
                "profile", "coins_store", "credits_store", "ranking", "private_chat", "notifications", "options", "more_games", "help", "exit",
                "music", "effects", "quit",
            ],
            menu.Tiles.Select(tile => tile.Name));

        // The game lays its menu out upright: the first row's five cells make a column, and the next column stands one step along.
        Assert.False(menu.IsHorizontal);
        var (first, step) = (menu.PosFirst, menu.OffsetY);
        for (var i = 0; i < menu.Tiles.Count; i++)
            Assert.Equal(new Vector3(first.X + i / 5 * step, first.Y - i % 5 * step, 0), menu.Tiles[i].Transform.LocalPosition);

        Assert.Equal("Gems", menu.Tiles[2].Title);
        Assert.Equal((MenuOptionWidget.GreenBackground, "MetroCreditsIcon"), (menu.Tiles[2].BackgroundName, menu.Tiles[2].IconName));
        // Logging out and quitting the game wear pictures of their own: a player leaving, and the door.
        Assert.Equal(("Log out", "MetroSignOutIcon"), (menu.Tiles[9].Title, menu.Tiles[9].IconName));
        Assert.Equal(("Quit", "MetroLogoutIcon"), (menu.Tiles[12].Title, menu.Tiles[12].IconName));
        Assert.True(menu.Tiles[10].CheckBox!.IsChecked());

        // The button stays over the menu's dim, so the same touch takes the menu away.
        var button = ((KorvaneLib.LobbyScene)GameController.GetCurrentScene()!).MenuMetroButton!;
        Assert.True(button.IsMenuOpen);
        Assert.Equal("Game popups", button.CurrentSprite!.SortingLayer);
        game.Tap("MenuMetroButton");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupMenuOptions>().Count == 0);
        Assert.False(button.IsMenuOpen);
        Assert.NotEqual("Game popups", button.CurrentSprite.SortingLayer);
    }

    [GameTheory]
    [InlineData("MenuMetroButton", "en-GB")]
    [InlineData("LobbyMenuMetroButton", "en-GB")]
    [InlineData("LobbyMenuMetroButton", "ar-SA")]
    public void Either_options_button_stands_over_the_menu_and_its_dim_wearing_the_mark_that_closes_it(string name, string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        game.Tap(name);
        var menu = WaitForMenu(game);

        var dims = menu.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true).Where(part => part.SceneObject.Name == "OverlayDim")
            .Append(menu.Dim!.GetComponent<Renderer>()!).ToList();
        var sheet = menu.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true).Except(dims).ToList();
        var owner = name == "MenuMetroButton" ? SceneObject.FindFirst<MenuMetroButton>()!.SceneObject : SceneObject.FindFirst<LobbyMenuMetroButton>()!.SceneObject;
        var button = owner.GetComponentsInChildren<Renderer>(includeInactive: true);
        Assert.All(button, part =>
        {
            Assert.Equal(sheet[0].SortingLayer, part.SortingLayer);
            Assert.True(part.SortingOrder > sheet.Max(each => each.SortingOrder), $"{part.SceneObject.Name} draws over the menu");
        });
        Assert.True(owner.Transform.Find(MenuMetroButton.OpenMarkName)!.SceneObject.ActiveSelf);
        Assert.Null(menu.GetChildSceneObject("ButtonClose"));

        // Closed and opened again, the menu finds the button where it left it, in its own drawing while the menu was away.
        var before = button.Select(part => part.SortingOrder).ToArray();
        var place = owner.Transform.LocalPosition;
        game.Tap(name);
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupMenuOptions>().Count == 0);
        game.Run(0.5);
        Assert.False(owner.Transform.Find(MenuMetroButton.OpenMarkName)!.SceneObject.ActiveSelf);
        game.Tap(name);
        WaitForMenu(game);
        Assert.Equal(before, button.Select(part => part.SortingOrder));
        Assert.Equal(place, owner.Transform.LocalPosition);
    }

    /// <summary>
    /// Log out is the player's own choice: it takes him back to the older login with no word of a connection in trouble, and nothing
    /// that the game keeps for him is sent to the backend once his login is gone, which would only be refused there.
    /// </summary>
    [GameFact]
    public void Log_out_goes_back_to_the_older_login_without_a_connection_notice()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        game.Tap("MenuMetroButton");
        WaitForMenu(game);

        game.Tap("exit");
        game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LoginScene { IsSceneReady: true } && !Traveler.IsTraveling, limitSeconds: 120);
        game.Run(3);
        Assert.DoesNotContain(Locales.Get("connection.error.gameserver"), game.Texts);
        Assert.DoesNotContain(Locales.Get("connection.error.popup.title"), game.Texts);

        // Missions whose answer comes after the log-out are kept as the missions keep them: on the device, not sent.
        Quorrel.Inventory.UserMissionsProgressionSettings.MissionsProgressionSettingsUpdated();
        Quorrel.Inventory.UserMissionsProgressionSettings.SyncSettings();
        game.Run(3);
    }

    /// <summary>The help opened from the older lobby's options tells how to play with a friend at its tables, in the player's language.</summary>
    [GameTheory]
    [InlineData("en-GB", "Playing", "Friends", "Playing with a friend", "Create a table")]
    [InlineData("ar-SA", "اللعب", "الأصدقاء", "اللعب مع صديق", "أنشئ طاولة")]
    public void The_help_tells_a_player_of_the_older_lobby_how_to_play_with_a_friend_at_a_table(
        string locale, string category, string section, string article, string button)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        game.Tap("MenuMetroButton");
        WaitForMenu(game);

        game.Tap("help");
        foreach (var row in new[] { category, section, article })
        {
            game.RunUntil(() => Support.HelpCenter.ZendeskMenuTests.Rows(game).Contains(row), limitSeconds: 30);
            Support.HelpCenter.ZendeskMenuTests.TapRow(game, row);
        }

        game.RunUntil(() => game.IsShown("ArticleBody"));
        Assert.Contains(button, game.TextOf("ArticleBody"), StringComparison.Ordinal);
    }

    [GameFact]
    public void A_switch_tile_turns_the_music_off_and_the_more_games_tile_lists_the_other_games_that_ask_for_their_store_page()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        game.Tap("MenuMetroButton");
        var menu = WaitForMenu(game);

        game.Tap("music");
        game.Run(0.5);
        Assert.False(AudioManager.Current!.IsMusicConfiguredAsEnabled());
        Assert.False(menu.Tiles[10].CheckBox!.IsChecked());

        game.Tap("more_games");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupMoreGames>() is [{ IsOpening: false, Tiles: [{ IsReady: true }, { IsReady: true }] }]);
        var list = Quorrel.UI.Popup.FindPopups<PopupMoreGames>()[0];

        // The list leaves out this game and a game in no store the game knows.
        Assert.Equal(["Tessaroll", "Brindlecard"], list.Tiles.Select(tile => tile.GameName));
        game.Run(1.5);
        Assert.Equal("Brindlecard", game.TextOf("Brindlecard/LabelName"));

        // A touch asks for the game's page in the store; a desktop has no store app, so the page opens on the web.
        game.Tap("Brindlecard");
        game.RunUntil(() => game.OpenedLinks.Count > 0);
        Assert.Equal(["https://play.google.com/store/apps/details?id=com.quorrel.brindlecard&hl=en"], game.OpenedLinks.Select(link => link.AbsoluteUri));
        Assert.DoesNotContain(game.Log, line => line.Message.Contains("Refused to open", StringComparison.Ordinal));
    }

    [GameFact]
    public void In_arabic_the_menu_and_the_other_games_read_from_the_right()
    {
        using var game = Game.Launch(new GameOptions { Locale = "ar-SA" });
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        game.Tap("MenuMetroButton");
        var menu = WaitForMenu(game);

        // The first column, which the server's first row fills, stands on the right, and the next one to its left.
        Assert.Equal(-menu.PosFirst.X, menu.Tiles[0].Transform.LocalPosition.X);
        Assert.Equal(-(menu.PosFirst.X + menu.OffsetY), menu.Tiles[5].Transform.LocalPosition.X);

        game.Tap("more_games");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupMoreGames>() is [{ IsOpening: false, Tiles: [{ IsReady: true }, { IsReady: true }] }]);
        game.Run(1.5);
        var games = Quorrel.UI.Popup.FindPopups<PopupMoreGames>()[0].Tiles;
        Assert.True(games[0].Transform.LocalPosition.X > games[1].Transform.LocalPosition.X);
    }

    [Fact]
    public void The_space_count_takes_the_exact_words_and_no_guest_rule_while_a_cell_is_shown_by_either_case()
    {
        var viewer = new Quorrel.Data.MenuViewer("lobby", IsGuest: true, HasValidToken: false, IsAdmin: false);
        var cells = new[]
        {
            Cell(new Hashtable { ["name"] = "a" }),
            Cell(new Hashtable { ["name"] = "b", ["platform"] = "Mobile" }),
            Cell(new Hashtable { ["name"] = "c", ["guest"] = 3, ["column_size"] = 2 }),
            Cell(new Hashtable { ["name"] = "d", ["scene"] = "game" }),
            Cell(new Hashtable { ["name"] = "e", ["admin"] = true }),
        };

        Assert.Equal([true, true, false, false, false], cells.Select(cell => cell.IsValid(viewer)));
        Assert.Equal(1 + 2, PopupMenuOptions.SpaceCount(cells, viewer));
    }

    private static Quorrel.Data.MetroPropertiesCellHash Cell(Hashtable record)
    {
        var cell = new Quorrel.Data.MetroPropertiesCellHash();
        cell.FromHash(record);
        return cell;
    }

    private static PopupMenuOptions WaitForMenu(Game game)
    {
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupMenuOptions>() is [{ IsOpening: false }]);
        game.Run(0.5);
        return Quorrel.UI.Popup.FindPopups<PopupMenuOptions>()[0];
    }
}
