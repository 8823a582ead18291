using System.Collections;
using Quorrel.MatchView;
using static Quorrel.Workbench.Scenery;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Workbench;

/// <summary>What the match lays over the board: its messages.</summary>
internal sealed class MatchViewPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("match-board-message", _ => Message()) { SettleSeconds = 0.5 },
    ];

    /// <summary>A capture has just happened, and the board says who made it.</summary>
    private static void Message()
    {
        AddCamera().Background = Color.FromRgb(0x2A1F66);
        var stage = BoardStage.Open(GameMode.Ludo, localZone: 0);
        stage.Root.Transform.LocalPosition = new Vector3(0, 60, 0);
        foreach (var (zone, name) in new[] { (0, "You"), (1, "Ines"), (2, "Mateo"), (3, "Noor") })
        {
            stage.Seat(new PlayerStatusDataWrapper(new Hashtable { ["position"] = (byte)zone }) { NickName = name });
        }

        RoutineHost.Instance.StartRoutine(Announce());

        IEnumerator<object?> Announce()
        {
            yield return null;
            stage.SetTurn(2);
            stage.AddPawn(2, 0, 7);
            stage.AddPawn(0, 1, 16);
            yield return null;
            ActiveContainer.Get<IBoardMessagesService>().Trigger(IBoardMessagesService.MessageType.Kill, -1);
        }

        Caption("a board message names the player in their colour", 0, -840);
    }
}
