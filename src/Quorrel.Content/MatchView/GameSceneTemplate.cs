using Quorrel.Content.Chat;
using Quorrel.Content.Match;
using Quorrel.Match;
using Quorrel.MatchView;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Content.MatchView;

/// <summary>
/// The scene of one match: the board of the game being played in the middle, a seat in each corner, the auto-move switch and the
/// quick chat along the bottom. The seats run the way the board's zones do, which differs between the games.
/// </summary>
internal static class GameSceneTemplate
{
    public const float ScreenWidth = 1080;

    /// <summary>Left for the match's menu and header.</summary>
    private const float TopBand = 200;
    private const float BottomBand = 210;

    /// <summary>Where the end of the match, board feedback and the pets on the board put what they draw, each under its own name.</summary>
    public const string MatchEndLayer = "MatchEnd";

    public static SceneObject Build() => Build(ProjectSettings.GAME_SCENE_NAME,
        root => root.Add(new Scenes.Game.GameScene { LobbySceneGroupAsset = SceneGroups.Of(ProjectSettings.LOBBY_SCENE_NAME) }),
        GameHeaderTemplate.Build);

    /// <summary>The match under a scene logic of either screen generation, which is added first, and under the header given.</summary>
    /// <param name="quickChat">False for a screen that brings a quick chat of its own.</param>
    public static SceneObject Build(string name, Action<SceneObject> addSceneLogic, Func<SceneObject> header, bool quickChat = true)
    {
        var mode = ActiveContainer.Get<IGameModeLoader>().SelectedGameMode;
        var root = new SceneObject(name);
        addSceneLogic(root);

        root.AddChild(Kit.MainCamera(Palette.Dusk).SceneObject);
        // Behind the board, so it must let taps through to the board's collider.
        var night = Kit.Night();
        night.RaycastTarget = false;
        root.AddChild(Kit.Screen("Backdrop", night).OnLayer(SortingLayers.Default, -100));

        root.AddChild("Board").Add(new GameModeTemplatesLoader
        {
            templates = [.. Enum.GetValues<GameMode>().Select(each => new GameModeTemplates(each, [PackagedResources.Load<Template>(BoardTemplates.PathOf(each))!]))],
        });

        var boxes = Enumerable.Range(0, Matchmaking.NUM_PLAYER_BOXES).Select(index => PlayerBoxTemplate.Build(index, mode, IsOnTheRight(index, mode), IsAtTheTop(index, mode))).ToList();
        var hud = Kit.Screen("MatchHud");
        foreach (var (index, box) in boxes.Index())
        {
            var rect = (RectTransform)box.Transform;
            hud.AddChild(rect.SceneObject);
            rect.At(CornerOf(index, mode), Sizes.Tight, IsAtTheTop(index, mode) ? TopBand : BottomBand);
        }

        var loot = root.AddChild("Loot").Add(new Quorrel.Lobby.LootAnimationController
        {
            playerLootAnimations = [.. boxes.Index().Select(each => each.Item.SceneObject.AddChild(GameHeaderTemplate.BuildLoot(each.Index)))],
        });
        root.AddChild(header());

        var autoMove = AutoMoveTemplate.Build((PlayerBoxMainPlayer)boxes[0]);
        hud.AddChild(autoMove.SceneObject);
        root.AddChild(hud);

        var turns = root.AddChild("PlayerTurnManager").Add(new PlayerTurnManager());
        turns.players.AddRange(boxes);

        var dim = Kit.Screen("MatchmakingDim", Kit.Dim()).OnLayer("UI", 20);
        root.AddChild(dim);
        root.AddChild("Matchmaking").Add(new Matchmaking { playerTurnManager = turns, initialDim = dim, lootAnimationController = loot });

        if (quickChat)
        {
            var chat = ActiveContainer.Instantiate(PackagedResources.Load<Template>(QuickChatTemplates.QuickChatPath)!, root.Transform);
            ((RectTransform)chat.Transform.Find("QuickChatButton")!).At(Placement.BottomRight, Sizes.Margin, 48);
        }

        root.AddChild(MatchEndLayer);
        return root;
    }

    /// <summary>Box k shows the zone k places after the local one: round the board one way in Vevodiziv and the other in Ludo.</summary>
    private static Placement CornerOf(int index, GameMode mode) => (index, mode == GameMode.Ludo) switch
    {
        (0, _) => Placement.BottomLeft,
        (2, _) => Placement.TopRight,
        (1, false) or (3, true) => Placement.BottomRight,
        _ => Placement.TopLeft,
    };

    private static bool IsOnTheRight(int index, GameMode mode) => CornerOf(index, mode) is Placement.BottomRight or Placement.TopRight;

    private static bool IsAtTheTop(int index, GameMode mode) => CornerOf(index, mode) is Placement.TopLeft or Placement.TopRight;
}
