using Quorrel.Lobby;

namespace Quorrel.Workbench;

/// <summary>
/// The lobby's special event card in each of its states, and the event's rooms. The game's clock starts on a Monday at noon, while the
/// week's first event runs; the second is announced on Thursday.
/// </summary>
internal sealed class SpecialEventPages : IGalleryPages
{
    private const int EventPanel = 4;

    public IEnumerable<GalleryPage> Pages =>
    [
        new("lobby-special-event", game => ShowEvent(game, TimeSpan.Zero, SpecialEventState.ACTIVE)) { Launches = true, SettleSeconds = 2 },
        new("lobby-special-event-incoming", game => ShowEvent(game, TimeSpan.FromDays(3), SpecialEventState.INCOMING)) { Launches = true, SettleSeconds = 2 },
        new("lobby-special-event-over", game =>
        {
            // The card stays open past the end of the event.
            ShowEvent(game, TimeSpan.FromDays(2.5) - TimeSpan.FromMinutes(1), SpecialEventState.ACTIVE);
            game.RunUntil(() => Find<SpecialEventView>().State == SpecialEventState.FINISHED, limitSeconds: 120);
            game.Run(5);
        }) { Launches = true, SettleSeconds = 1 },
        new("lobby-special-event-rooms", game =>
        {
            ShowEvent(game, TimeSpan.Zero, SpecialEventState.ACTIVE);
            game.Tap("SpecialEvent/Choose");
            game.RunUntil(() => game.IsShown("Room 0/Bottom/PlayArea/PlayButton"));
        }) { Launches = true, SettleSeconds = 2 },
    ];

    internal static void ShowEvent(Game game, TimeSpan later, SpecialEventState state)
    {
        game.Wall.Advance(later);
        LobbyPages.ArriveAsGuest(game);
        var modes = Find<GameModeSelection>();
        game.RunUntil(() => modes.Data.Count > 0);
        modes.Transform.Find("ModePager")!.GetComponent<CanvasPager>()!.GoToPanel(EventPanel);
        game.RunUntil(() => Find<SpecialEventView>().State == state && game.IsShown("SpecialEvent/Choose"));
        game.Run(1);
    }

    private static T Find<T>() where T : Component =>
        SceneObject.All().Select(item => item.GetComponent<T>()).First(found => found != null)!;
}
