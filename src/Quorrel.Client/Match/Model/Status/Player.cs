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
    public int Zone => GetInt("zone", -1);

    public List<IPawn> Pawns { get; } = [];

    public IPawn? LastMovedPawn { get; set; }

    public IDiceContainer? DiceContainer { get; set; }

    public int PartnerZone => GetInt("partnerZone", -2);

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Pawns.Reread(GetCollection("pawns"), pawn => new Pawn(pawn));
        LastMovedPawn = Pawn.CreateOrNull(GetObject("lastMovedPawn"), LastMovedPawn as Pawn);
        DiceContainer = Models.DiceContainer.CreateOrNull(GetObject("diceContainer"), DiceContainer as DiceContainer);
    }
}
