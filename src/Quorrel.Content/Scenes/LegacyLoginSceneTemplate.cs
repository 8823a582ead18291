using KorvaneLib;
using Quorrel.LegacyUI;
using LegacyButtonType = KorvaneLib.Button;

namespace Quorrel.Content;

/// <summary>
/// The older login screen on the night table: the game's name, and four sets of login buttons of which the scene shows one, the
/// default, the one with the guest first, the one for devices that sign in with Apple and the one laid out for the server's settings.
/// </summary>
internal static class LegacyLoginSceneTemplate
{
    public const string SceneName = ProjectSettings.LOGIN_SCENE_NAME;

    // The table's panel is 920 wide; the line keeps a margin inside it.
    private const float WelcomeWidth = 920 - 2 * Sizes.Margin;
    private const float TableHeight = 1080;
    private const float TableTop = 370;

    public static SceneObject Build()
    {
        var root = new SceneObject(SceneName);
        root.AddChild(LegacyLobbySceneTemplate.Camera());
        // The lobby's table is cut to the sign-in's one group, its line over four buttons at most, so that no band is left empty.
        root.AddChild(LegacyLobbySceneTemplate.Backdrop(920, TableTop, TableTop - TableHeight));
        var title = LegacyKit.Text("Title", TextStyle.Display with { Size = 150 }, Palette.Gold, Palette.Ink, order: 3).At(0, 560);
        title.Text = AppRuntime.ProductName;
        root.AddChild(title.SceneObject);
        // The line stands just over the buttons it leads to, so that the panel holds one group rather than a line, a gap and a stack.
        // A long line in another language shrinks, and then breaks, inside the table's panel rather than running past its edges.
        var welcome = LegacyKit.Label("Welcome", "Login.Welcome", TextStyle.Heading, Color.White, Palette.Ink).At(0, 230);
        root.AddChild(LegacyKit.FitTo(welcome, WelcomeWidth, TextStyle.Label.Size).SceneObject);
        var standard = Set("LoginButtons", ("ButtonGuestLogin", "Login.Guest", Tone.Go), ("ButtonFbLogin", "Login.Facebook", Tone.Info));
        var guestFirst = Set("LoginButtonsGuestPrimary",
            ("ButtonGuestLogin", "Login.Guest", Tone.Go), ("ButtonFbLogin", "Login.Facebook", Tone.Neutral));
        var apple = Set("LoginButtonsApple", ("ButtonAppleLogin", "Login.Apple", Tone.Neutral),
            ("ButtonFbLogin", "Login.Facebook", Tone.Info), ("ButtonGuestLogin", "Login.Guest", Tone.Go));
        var byServer = Set("LoginButtonsAuthSettings",
            ("ButtonFacebookLogin", "Login.Facebook", Tone.Info), ("ButtonGuestLogin", "Login.Guest", Tone.Go),
            ("ButtonGooglePlayLogin", "Login.Google", Tone.Neutral), ("ButtonTwitterLogin", "Login.Twitter", Tone.Info));

        // The server's set shows only the buttons of the ways it enables.
        foreach (var button in byServer.GetComponentsInChildren<LegacyButtonType>(includeInactive: true))
            button.SceneObject.SetActive(false);
        foreach (var set in new[] { standard, guestFirst, apple, byServer })
            root.AddChild(set);
        var version = LegacyKit.Text("VersionLabel", TextStyle.Caption, Palette.Soft, order: 3).At(0, -900);
        version.Text = Quorrel.Scenes.VersionHandler.Shown;
        root.AddChild(version.SceneObject);
        root.Add(new KorvaneLib.LoginScene
        {
            LoginButtons = standard,
            LoginButtonsGuestPrimary = guestFirst,
            LoginButtonsApple = apple,
            LoginButtonsAuthSettings = byServer,
        });
        return root;
    }

    // The buttons take the line's width, so that a longer language's "sign in with ..." keeps a full size, and say their words at one
    // size, so that the way with the shortest name does not shout over the others.
    private static SceneObject Set(string name, params (string Name, string Key, Tone Tone)[] buttons)
    {
        var set = new SceneObject(name);
        set.Transform.LocalPosition = new Vector3(0, -250, 0);
        foreach (var (button, key, tone) in buttons)
            set.AddChild(LegacyKit.Button(button, key, tone, WelcomeWidth, 150).SceneObject);
        set.Add(new GridLayout { MaxCols = 1, RowSpacing = 36 });
        return LegacyKit.SameLabelSize(set);
    }
}
