/*
 * Tracks the pawns of the players last received and which pawn is selected. The flat pawn list is
 * built lazily: an arrival only marks it stale and the next GetAllPawns refills it, while
 * IsPawnInSquare searches the players directly and needs no refill.
 */
using Quorrel.Domain.Models;

namespace Quorrel.Application.DataProviders;

public interface IPawnsProvider : IMatchDataProvider
{
    void OnPawnSelected(IPawnId pawnId);

    /// <summary>Only the very object that was selected ends the selection.</summary>
    void OnPawnUnselected(IPawnId pawnId);

    void OnPawnsReceived(List<IPlayer> players);

    /// <summary>The same list every time, player by player.</summary>
    List<IPawn> GetAllPawns();

    IPawnId? GetSelectedPawn();

    bool IsPawnInSquare(int zone, int id, int squareZone, int squarePosition);
}

public sealed class PawnsProvider : MatchDataProvider, IPawnsProvider
{
    private readonly List<IPawn> allPawns = [];
    private List<IPlayer> players = [];
    private IPawnId? selectedPawn;
    private bool isStale;

    public void OnPawnSelected(IPawnId pawnId) => selectedPawn = pawnId;

    /// <summary>
    /// Compares references, not values: an equal id in another object leaves the selection alone,
    /// so a late unselect can't end a newer selection made with a different object.
    /// </summary>
    public void OnPawnUnselected(IPawnId pawnId) => selectedPawn = ReferenceEquals(pawnId, selectedPawn) ? null : selectedPawn;

    public void OnPawnsReceived(List<IPlayer> players) => (this.players, isStale) = (players, true);

    public List<IPawn> GetAllPawns()
    {
        if (!isStale)
        {
            return allPawns;
        }

        isStale = false;
        // Refilled in place: a caller that kept the list sees the new pawns, and must not be
        // enumerating it during this call.
        allPawns.Clear();
        allPawns.AddRange(players.SelectMany(player => player.Pawns));
        if (players.Count == 0)
        {
            VevodizivLogger.Vevodiziv.Warning("Not adding any pawns. There is no players available");
        }

        return allPawns;
    }

    public IPawnId? GetSelectedPawn() => selectedPawn;

    /// <summary>
    /// False when the zone has no pawn with that id; the first match alone is compared with the
    /// square.
    /// </summary>
    public bool IsPawnInSquare(int zone, int id, int squareZone, int squarePosition) =>
        players.Where(player => player.Zone == zone).SelectMany(player => player.Pawns).FirstOrDefault(pawn => pawn.PawnId.Id == id) is { } found
        && found.SquareId.Zone == squareZone
        && found.SquareId.ZonePosition == squarePosition;

    public override void Dispose()
    {
        allPawns.Clear();
        players = [];
        selectedPawn = null;
    }
}
