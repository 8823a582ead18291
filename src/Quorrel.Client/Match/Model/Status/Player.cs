/*
 * Describes one player in the match: zone, pawns, dice and partner. Zones are read from the source
 * on access; the rest is refreshed in UpdateObject.
 */
namespace Quorrel.Domain.Models;

public interface IPlayer
{
    int Zone { get; }

    List<IPawn> Pawns { get; }

    IPawn? LastMovedPawn { get; }

    IDiceContainer? DiceContainer { get; }

    /// <summary>Negative outside a pairs match.</summary>
    int PartnerZone { get; }
}

public sealed class Player(object? source = null) : SFSObjectWrapper<Player>(source), IPlayer
{
    public int Zone => GetInt(RoomVariableNames.MatchKeys.Zone, -1);

    public List<IPawn> Pawns { get; } = [];

    public IPawn? LastMovedPawn { get; set; }

    public IDiceContainer? DiceContainer { get; set; }

    /// <summary>
    /// The fallback differs from Zone's -1, so a player without a partner is not matched with one
    /// whose zone is missing.
    /// </summary>
    public int PartnerZone => GetInt(RoomVariableNames.MatchKeys.PartnerZone, -2);

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Pawns.Reread(GetCollection(RoomVariableNames.MatchKeys.Pawns), pawn => new Pawn(pawn));
        // Read from its own entry, not looked up in Pawns, so compare it with those by PawnId.
        LastMovedPawn = Pawn.CreateOrNull(GetObject(RoomVariableNames.MatchKeys.LastMovedPawn), LastMovedPawn as Pawn);
        DiceContainer = Models.DiceContainer.CreateOrNull(GetObject(RoomVariableNames.MatchKeys.DiceContainer), DiceContainer as DiceContainer);
    }
}
