/*
 * Builds a view for each player's pawns once the match has started, then tracks which of them may
 * be tapped. The started signal leads to OnStartedGame, which waits for the players, creates the
 * views and reports that they exist. Each selectable signal is then matched against those views by
 * pawn id, and the result replaces the list held by the board input. The match services are
 * reached through bridges when they are needed.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Domain.GameFramework;
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.Game;
using Quorrel.Match;
using Quorrel.MatchView;

namespace Quorrel.Pawns;

/// <summary>Makes every pawn view when the match starts, and keeps the list of the pawns that can be tapped in step with the rules.</summary>
public sealed class PawnCreator : Actor
{
    internal Template pawnViewTemplate = null!;
    internal Transform pawnContainer = null!;

    // The match's own services exist only once a match runs, not whenever a board is drawn.
    private readonly OnDemandServiceBridge<IPawnViewFactory> pawnViewFactory = new();
    private readonly OnDemandServiceBridge<IPlayersProvider> playersProvider = new();
    private readonly OnDemandServiceBridge<IPlayersEquippedItemsProvider> equippedItems = new();
    private readonly OnDemandServiceBridge<IConfigProvider> configProvider = new();
    private readonly OnDemandServiceBridge<IGameModeController> gameModeController = new();

    private readonly List<PawnView> allPawns = [];
    private readonly List<ISelectableItem> selectablePawns = [];
    private readonly SignalSubscriptions signals = new();
    /// <summary>
    /// Cancelled in OnDie, so the wait for players does not outlive this actor.
    /// </summary>
    private readonly CancellationTokenSource destroyed = new();

    public IReadOnlyList<PawnView> AllPawns => allPawns;

    public Template PawnViewTemplate => pawnViewTemplate;

    /// <summary>The pawns that the rules offer now, which the board input hit-tests.</summary>
    public IReadOnlyList<ISelectableItem> SelectablePawns => selectablePawns;

    protected override void OnStart()
    {
        base.OnStart();
        signals.Add<StartedGameSignal>(_ => OnStartedGame().Forget()).Add<SelectablePawnsSignal>(OnSelectablePawnsReceived);
    }

    protected override void OnDie()
    {
        destroyed.Cancel();
        signals.Clear();
        base.OnDie();
    }

    private async FrameTask OnStartedGame()
    {
        // The signal can come before the players are filled in, so creation waits for a list that
        // is not empty.
        await FrameTask.WaitUntil(() => playersProvider.Service.Players is { Count: > 0 }, destroyed.Token);
        foreach (var player in playersProvider.Service.Players)
        {
            CreatePawns(player.Pawns, equippedItems.Service.GetPawnUrlForPlayer(player.Zone));
        }

        // Set after the last view is made, so code waiting on it finds them all in AllPawns.
        gameModeController.Service.PawnsCreatedCompletionSource.TrySetResult();
    }

    private void CreatePawns(List<IPawn> pawns, string? url)
    {
        // The position is an index into each player's own list: 2 gives the third pawn of every
        // player the VIP skin. Without a config, -1 matches no index.
        var vip = configProvider.Service.Config?.VipPosition ?? -1;
        for (var i = 0; i < pawns.Count; i++)
        {
            var view = pawnViewFactory.Service.Create(pawns[i], pawnViewTemplate, pawnContainer);
            if (i == vip)
            {
                view.SetVipSkin();
            }
            else
            {
                view.SetSkin(url);
            }

            allPawns.Add(view);
        }
    }

    private void OnSelectablePawnsReceived(SelectablePawnsSignal signal)
    {
        var input = GetComponent<BoardInput>();
        // The list is refilled in place, so the old entries must be handed over for removal before
        // Clear empties it.
        input?.RemoveSelectableObjects(selectablePawns);
        input?.ResetSelectedObject();
        selectablePawns.Clear();
        foreach (var pawn in signal.SelectablePawns)
        {
            // A pawn that has no view is left out.
            if (allPawns.Find(view => view.Pawn.PawnId.Equals(pawn.PawnId)) is { } view)
            {
                selectablePawns.Add(view);
            }
        }

        input?.AddSelectableObjects(selectablePawns);
    }
}
