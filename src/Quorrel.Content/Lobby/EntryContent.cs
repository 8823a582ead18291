using EntryScene = Quorrel.Scenes.EntryScene;
using Quorrel.Scenes.Lobby;
using Button = Quorrel.UI.Button;

namespace Quorrel.Content;

/// <summary>The entry scene with the persistent objects it brings to life first, and the login scene that it may travel to.</summary>
internal sealed class EntryContent : IContentModule
{
    /// <summary>The feature that puts the older lobby in place of the newer one.</summary>
    public const string OlderScenesFeature = SceneSettings.AlternativeScenesFeature;

    public void Register()
    {
        PackagedResources.RegisterTemplate(EntryScene.InitialTemplatesPath, BuildInitialTemplates);
        // A device where a tester switched the older lobby on starts through the older entry and signs in on the older login too.
        SceneLoader.Register(ProjectSettings.ENTRY_SCENE_NAME,
            () => [ActiveContainer.Get<IFeatureService>().IsEnabled(OlderScenesFeature) ? BuildLegacyEntryScene() : BuildEntryScene()]);
        SceneLoader.Register(ProjectSettings.LOGIN_SCENE_NAME,
            () => [ActiveContainer.Get<IFeatureService>().IsEnabled(OlderScenesFeature) ? LegacyLoginSceneTemplate.Build() : BuildLoginScene()]);
        // A player whose bucket has the older lobby is known only once signed in, after the entry and login had to be chosen: the
        // newer ones lead him on into the older lobby.
        SceneLoader.Register(ProjectSettings.LOBBY_SCENE_NAME,
            () => [ActiveContainer.Get<IFeatureService>().IsEnabled(OlderScenesFeature) ? LegacyLobbySceneTemplate.Build() : BuildLobbyScene()]);
        LobbyScreens.Home = () => Lobby.RoomsTemplates.BuildPlayArea();
        SceneLoader.Register(nameof(RecoverLobbyHelper), () => [Recovery(new RecoverLobbyHelper { LobbySceneGroupAsset = LobbyGroup })]);
        SceneLoader.Register(nameof(RecoverFromPauseHelper),
            () => [Recovery(new RecoverFromPauseHelper { LobbySceneGroupAsset = LobbyGroup, GameSceneGroupAsset = GameGroup })]);
    }

    private static ScenesGroupAsset LobbyGroup => SceneGroups.Of(ProjectSettings.LOBBY_SCENE_NAME);

    private static ScenesGroupAsset GameGroup => SceneGroups.Of(ProjectSettings.GAME_SCENE_NAME);

    private static SceneObject BuildInitialTemplates()
    {
        var root = new SceneObject("InitialTemplates");
        root.AddChild(new SceneObject("GameController").Add<GameController>().SceneObject);
        root.AddChild(new SceneObject("GameClient").Add<DuroredGameClient>().SceneObject);
        root.AddChild(BuildLagIcon());
        return root;
    }

    /// <summary>
    /// The signal that blinks in the top corner while the game server answers slowly: bars of a weakening signal in the colour of a
    /// warning, over every scene and between them.
    /// </summary>
    public static SceneObject BuildLagIcon()
    {
        var art = Sprite.FromSvg("lag", $$"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 120">
              <circle cx="60" cy="64" r="56" fill="{{LegacyKit.Hex(Palette.Night)}}" fill-opacity="0.55"/>
              <rect x="24" y="74" width="14" height="20" rx="5" fill="{{LegacyKit.Hex(Tone.Reward.Face)}}"/>
              <rect x="46" y="58" width="14" height="36" rx="5" fill="{{LegacyKit.Hex(Tone.Reward.Face)}}"/>
              <rect x="68" y="42" width="14" height="52" rx="5" fill="#FFFFFF" fill-opacity="0.35"/>
              <rect x="90" y="26" width="14" height="68" rx="5" fill="#FFFFFF" fill-opacity="0.35"/>
            </svg>
            """);
        var icon = Kit.Icon(art, 110).Named("LagIcon").At(Placement.TopRight, x: 40, y: 190);
        var screen = Kit.Screen("LagIconView", icon).AboveEverything(order: 300);
        screen.Add(new Quorrel.UI.LagIconView { lagIcon = icon });
        return screen;
    }

    private static SceneObject BuildEntryScene() =>
        new SceneObject(ProjectSettings.ENTRY_SCENE_NAME).Add(new EntryScene { LobbySceneGroupAsset = LobbyGroup, GameSceneGroupAsset = GameGroup })
            .SceneObject;

    /// <summary>The older entry has nothing to show of its own: the splash covers it until it travels on.</summary>
    private static SceneObject BuildLegacyEntryScene()
    {
        var root = new SceneObject(ProjectSettings.ENTRY_SCENE_NAME);
        root.AddChild(LegacyLobbySceneTemplate.Camera());
        root.Add<KorvaneLib.EntryScene>();
        return root;
    }

    /// <summary>The game's name over the night sky, and a column of login buttons of which the scene shows those the server offers.</summary>
    public static SceneObject BuildLoginScene()
    {
        var canvas = BuildLoginCanvas(out var guest, out var facebook, out var google, out var apple, out var twitter);
        var scene = new Quorrel.Scenes.LoginScene
        {
            LobbySceneGroupAsset = LobbyGroup,
            GameSceneGroupAsset = GameGroup,
            GuestSignButton = guest.SceneObject,
            FacebookSignButton = facebook.SceneObject,
            GoogleSignButton = google.SceneObject,
            AppleSignButton = apple.SceneObject,
            TwitterSignButton = twitter.SceneObject,
        };
        Wire(guest, scene.OnLoginGuest);
        Wire(facebook, scene.OnLoginFacebook);
        Wire(google, scene.OnLoginGoogle);
        Wire(apple, scene.OnLoginApple);
        Wire(twitter, scene.OnLoginTwitter);

        var root = new SceneObject(ProjectSettings.LOGIN_SCENE_NAME);
        root.AddChild(Kit.MainCamera().SceneObject);
        root.AddChild(canvas);
        root.Add(scene);
        return root;
    }

    // Wide enough for "log in with ..." on one line in the longer languages; the labels keep one size between them.
    private const float SignInWidth = 720;

    public static SceneObject BuildLoginCanvas(out Button guest, out Button facebook, out Button google, out Button apple, out Button twitter)
    {
        guest = Kit.Button("GuestSignButton", "Login.Guest", Tone.Go);
        facebook = Kit.Button("FacebookSignButton", "Login.Facebook", Tone.Info);
        google = Kit.Button("GoogleSignButton", "Login.Google", Tone.Neutral);
        apple = Kit.Button("AppleSignButton", "Login.Apple", Tone.Neutral);
        twitter = Kit.Button("TwitterSignButton", "Login.Twitter", Tone.Info);
        foreach (var button in new[] { guest, facebook, google, apple, twitter })
            button.Width(SignInWidth);
        var title = Kit.Text("Title", TextStyle.Display with { Size = 216 }).Saying(AppRuntime.ProductName).Tinted(Palette.Gold);
        return Kit.Screen("LoginCanvas",
            Kit.Night(),
            Kit.Rays(1500).At(Placement.Center, y: 260),
            title.Outlined(Palette.Ink).Size(960, 280).At(Placement.Top, y: 300),
            Kit.Label("Login.Welcome", TextStyle.Heading).Size(900, 80).At(Placement.Top, y: 620),
            Kit.Column(guest, facebook, google, apple, twitter).Gap(Sizes.Gap).Width(SignInWidth).At(Placement.Bottom, y: 360)
                .With(new SameTextSize()));
    }

    /// <summary>The lobby scene's object, with its header, tabs and footer.</summary>
    public static SceneObject BuildLobbyScene() => LobbySceneTemplate.Build(GameGroup);

    /// <summary>A scene with nothing to show: it sends the player on at once, under the traveller's curtain.</summary>
    private static SceneObject Recovery(Scene scene)
    {
        var root = new SceneObject(scene.GetType().Name);
        root.Add(scene);
        return root;
    }

    private static void Wire(Button button, Action action) => button.Clicked += action;
}
