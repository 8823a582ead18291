/*
 * Drives the game from the login to the newer lobby and on into its tabs, rooms, match menu,
 * tutorials and toasts, one script to a page. The login page alone is built directly by Show, with
 * services but no journey between scenes. The others pass through ArriveAsGuest, which taps
 * through the login as a player would, and then go on by taps, signals or calls on the scene.
 * Since a tap needs its target on screen, scripts run the game between steps until the next button
 * or the needed data is there.
 */
using Quorrel.Application.ServerRequests;
using Quorrel.Data;
using Quorrel.Lobby;
using Quorrel.Rewards;
using Quorrel.Scenes;
using Quorrel.UI;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Workbench;

/// <summary>The road into the lobby: the login, and the lobby as a new guest reaches it, with the backend's values in its header.</summary>
internal sealed class LobbyPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("lobby-login", game => Show(game, () => EntryContent.BuildLoginCanvas(out _, out _, out _, out _, out _))) { SettleSeconds = 0.5 },
        new("lobby", ArriveAsGuest) { Launches = true, SettleSeconds = 2 },
        new("lobby-mission-toast", MissionToast) { Launches = true, SettleSeconds = 0 },
        new("lobby-room-list", game =>
        {
            ArriveAsGuest(game);
            game.Tap("TwoPlayers/Choose");
        }) { Launches = true, SettleSeconds = 2 },
        new("lobby-pet-selector", game =>
        {
            ArriveAsGuest(game);
            game.Tap("TwoPlayers/Choose");
            game.RunUntil(() => game.IsShown("Room 0/Bottom/PlayRow/ChoosePet"));
            game.Run(1);
            game.Tap("Room 0/ChoosePet");
        }) { Launches = true, SettleSeconds = 2 },
        new("lobby-private-open", game =>
        {
            ArriveAsGuest(game);
            var modes = SceneObject.All().Select(item => item.GetComponent<GameModeSelection>()).First(found => found != null)!;
            // The modes arrive after the lobby does, so the pager is moved only once there is data
            // for it.
            game.RunUntil(() => modes.Data.Count > 0);
            // The index is fixed and must be the panel holding PrivateMatch, whose button is
            // tapped next; a change in the order of the modes has to be followed here.
            modes.Transform.Find("ModePager")!.GetComponent<CanvasPager>()!.GoToPanel(3);
            game.Tap("PrivateMatch/Choose");
        }) { Launches = true, SettleSeconds = 2 },
        new("lobby-match-menu", OpenMatchMenu) { Launches = true, SettleSeconds = 1 },
        new("lobby-match-exit", game =>
        {
            OpenMatchMenu(game);
            game.Tap("BurgerMenu/ExitButton");
        }) { Launches = true, SettleSeconds = 1 },
        new("lobby-team-tab", game =>
        {
            ArriveAsGuest(game);
            game.Tap("MyTeamTab");
        }) { Launches = true, SettleSeconds = 2 },
        new("lobby-items-tab", game =>
        {
            ArriveAsGuest(game);
            game.Tap("InventoryTab");
        }) { Launches = true, SettleSeconds = 2 },
        new("lobby-items-tab-dice", game =>
        {
            ArriveAsGuest(game);
            game.Tap("InventoryTab");
            // The dice tab belongs to the inventory screen, so it is waited for after the first
            // tap rather than tapped at once.
            game.RunUntil(() => game.IsShown("DiceTab"));
            game.Run(0.5);
            game.Tap("DiceTab");
        }) { Launches = true, SettleSeconds = 2 },
        new("lobby-tabs", game =>
        {
            // Every tab with a stand-in screen, to see the whole footer.
            foreach (var tab in (FooterTabButton.Type[])[FooterTabButton.Type.Shop, FooterTabButton.Type.MyTeam, FooterTabButton.Type.Inventory, FooterTabButton.Type.Social])
                LobbyScreens.RegisterTab(tab, () => Kit.Empty(null));
            try
            {
                // The tabs are registered before arrival so that the lobby finds them when it
                // builds its footer.
                ArriveAsGuest(game);
            }
            finally
            {
                // Registrations are static and would outlast this page, so they are taken back
                // even when arrival throws. The list must name the same tabs as the one above.
                foreach (var tab in (FooterTabButton.Type[])[FooterTabButton.Type.Shop, FooterTabButton.Type.MyTeam, FooterTabButton.Type.Inventory, FooterTabButton.Type.Social])
                    LobbyScreens.Unregister(tab);
            }
        }) { Launches = true, SettleSeconds = 2 },
        new("lobby-legacy-configuration", game => OpenOlderPopup<PopupConfiguration>(game, popup => popup.Init())) { Launches = true },
        new("lobby-legacy-level-up", game => OpenOlderPopup<PopupLevelUp>(game, popup => popup.InitPopup(
            WireObject.FromJson("""{"l": 4, "ben": [{"t": 2, "de": "lobby.coins", "int": 300}, {"t": 2, "de": "lobby.credits", "int": 3}]}"""), [])))
            { Launches = true },
        new("lobby-tutorial-newbie", game => Tutorial(game, new Quorrel.Tutorial.LoadTutorialSceneActionSignal(), "SituationTwo/Kill"))
            { Launches = true, SettleSeconds = 1 },
        new("lobby-tutorial-protector", game => Tutorial(game, new Quorrel.Tutorial.LoadTutorialTwoSceneActionSignal(), "ProtectorStory/Meet"))
            { Launches = true, SettleSeconds = 1 },
    ];

    /// <summary>
    /// A scripted tutorial scene, called for as its tutorial step would, at its first bubble, once the first room of two has been
    /// chosen for it as a new player chooses it.
    /// </summary>
    private static void Tutorial<T>(Game game, T load, string bubble) where T : Signal
    {
        ArriveAsGuest(game);
        // The room is saved before the signal goes out, so that the tutorial finds it when it
        // loads. The mode is passed as its name, here the text "Vevodiziv".
        ActiveContainer.Get<Quorrel.Lobby.ITutorialRoomProvider>().SaveRoom("two-vevodiziv-100", nameof(Quorrel.Match.GameMode.Vevodiziv));
        ActiveContainer.Get<ISignalBus>().Publish(load);
        game.RunUntil(() => game.IsShown(bubble));
    }

    /// <summary>In a match against bots, with its menu open.</summary>
    private static void OpenMatchMenu(Game game)
    {
        ArriveAsGuest(game);
        // The script is synchronous, so the request is not awaited; the game is stepped below
        // until the match scene is reached. A request that fails shows up only as that wait not
        // being met.
        ActiveContainer.Get<IPlayGameRequest>().SendAsync(new PlayGameRequestData("two-vevodiziv-100", Quorrel.Match.GameMode.Vevodiziv)).Forget();
        game.RunUntil(() => GameController.GetCurrentScene() is Scenes.Game.GameScene && !Traveler.IsTraveling);
        // Reaching the scene does not mean the match has begun, so the menu button gets its own
        // wait, with up to 120 seconds.
        game.RunUntil(() => game.IsShown("MenuButton"), limitSeconds: 120);
        game.Run(1);
        game.Tap("MenuButton");
    }

    /// <summary>An older popup opened on the lobby as the lobby's own code opens one, through its scene.</summary>
    private static void OpenOlderPopup<T>(Game game, Action<T> fill) where T : Popup
    {
        ArriveAsGuest(game);
        // Set only after fill has returned, so the wait below ends on a filled popup and not
        // merely on one asked for.
        var opened = false;
        ((Scene)GameController.GetCurrentScene()!).OpenPopup<T>(popup =>
        {
            fill(popup);
            opened = true;
        });
        game.RunUntil(() => opened);
    }

    // A daily mission of the new guest moves on, and its toast has slid down under the header.
    private static void MissionToast(Game game)
    {
        ArriveAsGuest(game);
        game.RunUntil(() => Quorrel.Missions.MissionsManager.GetMissionsListForDecisionPoint(Quorrel.Missions.DecisionPointType.DAILY)
            .Exists(provider => provider.UserMission?.Mission is not null), limitSeconds: 30);
        // Uses the same test as the wait above, so First has a mission to find.
        var mission = Quorrel.Missions.MissionsManager.GetMissionsListForDecisionPoint(Quorrel.Missions.DecisionPointType.DAILY)
            .First(provider => provider.UserMission?.Mission is not null).UserMission!;
        // Announces progress directly instead of sending atoms and letting the missions count
        // them, so the toast does not depend on which missions the guest was dealt.
        ActiveContainer.Get<Korvane.SDK.React.Signals.ISignalBus>().Publish(new Quorrel.Missions.MissionsProgressUpdateSignal
        {
            DecisionPoint = Quorrel.Missions.DecisionPointType.DAILY, UserMission = mission, StatusAfter = Quorrel.Missions.MissionResult.Empty,
        });
        // The page settles for zero seconds, so the time for the toast to slide down is spent
        // here; change the two together.
        game.Run(1.5);
    }

    /// <summary>
    /// Leaves the guest in the newer lobby with the journey over, which the scripts rely on before
    /// their first tap. It begins by waiting for the login scene, since the sign-in buttons cannot
    /// be tapped before it is current.
    /// </summary>
    internal static void ArriveAsGuest(Game game)
    {
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene);
        game.Tap("Button2");
        game.Tap("GuestSignButton");
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
    }

    /// <summary>
    /// Takes the builder uncalled, so nothing of the canvas is made before the services have
    /// started and a camera exists.
    /// </summary>
    private static void Show(Game game, Func<SceneObject> build)
    {
        game.StartServices();
        Scenery.AddCamera();
        new Template("Lobby", build).Instantiate();
    }
}
