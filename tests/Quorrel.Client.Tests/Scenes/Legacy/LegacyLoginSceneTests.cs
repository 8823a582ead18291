using Quorrel.Harness;
using Quorrel.LegacyUI;

namespace Quorrel.Client.Tests.Scenes.Legacy;

/// <summary>The older login screen, which a device with the older lobby switched on signs in on.</summary>
public sealed class LegacyLoginSceneTests
{
    [GameFact]
    public void With_the_older_lobby_on_a_guest_signs_in_on_the_older_login_and_reaches_the_older_lobby()
    {
        using var game = Game.Launch();
        var login = OpenOlderLogin(game);

        // The backend's login settings are on, so the scene takes their set and shows only the ways they enable.
        Assert.Equal("LoginButtonsAuthSettings", login.ChosenButtons!.Name);
        Assert.False(login.GetChildSceneObject("LoginButtons")!.ActiveSelf);
        Assert.False(login.GetChildSceneObject("LoginButtonsAuthSettings/ButtonTwitterLogin")!.ActiveSelf);
        // The terms were accepted on the first login screen, so this one asks no more.
        Assert.DoesNotContain("Terms of service", game.Texts);
        game.Tap("LoginButtonsAuthSettings/ButtonGuestLogin");

        game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LobbyScene && !Traveler.IsTraveling);
        Assert.True(ConnectionHelpers.DidUserAcceptToS());
    }

    [GameFact]
    public void The_older_login_shows_the_version_as_the_splash_does_and_not_the_build_tag()
    {
        using var game = Game.Launch();
        OpenOlderLogin(game);
        Assert.Contains(Quorrel.Scenes.VersionHandler.Shown, game.Texts);
        Assert.DoesNotContain(game.Texts, text => text.Contains(ProjectSettings.GetGameVersionLabel(), StringComparison.Ordinal));
    }

    [GameFact]
    public void The_back_key_opens_the_exit_dialog_and_the_next_press_closes_it()
    {
        using var game = Game.Launch();
        var login = OpenOlderLogin(game);

        game.Press(Key.Escape);
        game.RunUntil(() => login.IsPopupOpen<PopupGeneric>());
        Assert.True(login.BackButtonPressed);

        game.Press(Key.Escape);
        game.RunUntil(() => !login.IsPopupOpen<PopupGeneric>());
        Assert.False(login.BackButtonPressed);
        game.Run(1);
        Assert.False(login.IsPopupOpen<PopupGeneric>());
    }

    [GameFact]
    public void The_table_holds_the_line_and_every_button_of_the_largest_set_inside_its_edges()
    {
        using var game = Game.Launch();
        var login = OpenOlderLogin(game);

        // The server's set can show all four of its ways: each, with the line over them, stays on the table, which ends near them.
        var table = login.GetChildWidget<ToolkitSlicedSprite>("Table")!.Bounds;
        var set = login.GetChildSceneObject("LoginButtonsAuthSettings")!;
        foreach (var button in set.GetComponentsInChildren<KorvaneLib.Button>(includeInactive: true))
            button.SceneObject.SetActive(true);
        game.Run(0.2);
        var parts = set.GetComponentsInChildren<KorvaneLib.Button>().Select(button => button.GetComponent<ToolkitSlicedSprite>()!.Bounds)
            .Append(login.GetChildWidget<ToolkitText>("Welcome")!.Bounds).ToList();
        Assert.Equal(5, parts.Count);
        Assert.All(parts, part => Assert.True(part.Min.Y > table.Min.Y && part.Max.Y < table.Max.Y && part.Min.X > table.Min.X, "on the table"));
        Assert.InRange((parts.Min(part => part.Min.Y) - table.Min.Y) / table.Size.Y, 0.01f, 0.14f);
    }

    internal static KorvaneLib.LoginScene OpenOlderLogin(Game game)
    {
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene && !Traveler.IsTraveling);
        game.Tap("Button2");
        ActiveContainer.Get<IFeatureService>().Enable("alt.lobby.enabled", true);
        Traveler.TravelToScene(TravelConfig.Default(ProjectSettings.LOGIN_SCENE_NAME));
        game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LoginScene && !Traveler.IsTraveling);
        game.Run(1);
        return (KorvaneLib.LoginScene)GameController.GetCurrentScene()!;
    }
}
