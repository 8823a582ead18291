using Quorrel.Data;
using Quorrel.LegacyUI;

namespace Quorrel.Workbench;

/// <summary>
/// The older screens' settings panel, with a choice of game servers and with a single one, and the two reading pages that its Help and
/// How to play open, reached from the older lobby's menu, and the terms and the privacy policy that the first start's dialog opens.
/// </summary>
internal sealed class SettingsPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("settings-legacy-configuration", game => Configuration(game, 3)),
        new("settings-legacy-configuration-one-server", game => Configuration(game, 0)),
        new("settings-legacy-help", game => Reading(game, "ButtonHelp")) { Launches = true, SettleSeconds = 1 },
        new("settings-legacy-how-to-play", game => Reading(game, "ButtonHowToPlay")) { Launches = true, SettleSeconds = 1 },
        new("settings-terms-page", game => Terms(game, "TermsOfService/Button0")) { Launches = true, SettleSeconds = 1 },
        new("settings-privacy-page", game => Terms(game, "TermsOfService/Button1")) { Launches = true, SettleSeconds = 1 },
    ];

    /// <summary>The terms or the privacy policy, as a new player opens them from the first start's dialog.</summary>
    private static void Terms(Game game, string button)
    {
        game.Tap(button);
        game.RunUntil(() => game.IsShown("ReadingPage/Body/TopBar/ReadingTitle"));
    }

    private static void Reading(Game game, string button)
    {
        game.SignInAsGuest();
        ActiveContainer.Get<IFeatureService>().Enable("alt.lobby.enabled", true);
        Traveler.Instance.GoToLobby();
        game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LobbyScene && !Traveler.IsTraveling);
        game.Run(1);
        game.Tap("ButtonMenu");
        game.Run(1);
        game.Tap("ButtonSettings");
        game.Run(1.5);
        game.Tap(button);
        game.RunUntil(() => game.IsShown("ReadingPage/Body/TopBar/ReadingTitle"));
    }

    private static void Configuration(Game game, int count)
    {
        game.StartServices();
        ActiveContainer.Get<IServerSettingsManager>();
        Scenery.AddCamera().SceneObject.Add(new ToolkitCamera { NativeResolution = new Vector2(1080, 1920) });
        new Template("Behind", () => Kit.Screen("Behind", Kit.Night())).Instantiate();
        var popup = PackagedResources.Load<Template>($"Templates/Popups/{nameof(PopupConfiguration)}")!.Instantiate()
            .GetComponent<PopupConfiguration>()!;
        popup.PreInit();
        popup.Init();

        // The gallery has no game server to list the servers: the ones it would list are put in here, named as the game names them.
        var servers = Enumerable.Range(1, count)
            .Select(number => Locales.Get("Generic.Room", number)).ToArray();
        if (servers.Length > 0 && popup.GetChildWidget<OptionButton>("OptionButtonChangeRoom") is { } choice)
        {
            choice.SceneObject.SetActive(true);
            for (var index = 0; index < servers.Length; index++)
                choice.Add(new RoomOptionItem(servers[index], new HostItem(servers[index], $"10.0.0.{index + 1}", 9933, (short)(index + 1))), index == 1);
        }

        popup.IntroTween();
    }
}
