namespace Quorrel.Backend.Match;

/// <summary>One pawn's move from one progress to another.</summary>
/// <param name="Dice">The dice that it spends, or the length of the bonus.</param>
/// <param name="Effects">In the order in which the client plays them.</param>
public sealed record Move(PawnRef Pawn, int From, int To, int[] Dice, bool IsBonus, PawnRef? Victim, IReadOnlyList<SideEffect> Effects)
{
    public int Steps => Dice.Sum();

    public bool Has(SideEffect effect) => Effects.Contains(effect);
}

/// <summary>On the wire each goes by its name in upper snake case.</summary>
public enum SideEffect
{
    Hall,
    KillEnemy,
    KillFriend,
    RemoveBridge,
    RemoveBlockSquare,
    MoveToSafe,
    SafeToSafe,
    EnterCorridor,
    ArrivedToEnd,
    Bridge,
    BlockSquare,
    Suicide,
    Overtake,
    ConsumeDice1,
    ConsumeDice2,
    ConsumeDice3,
    ConsumeDice4,
    ConsumeDice5,
    ConsumeDice6,
}
