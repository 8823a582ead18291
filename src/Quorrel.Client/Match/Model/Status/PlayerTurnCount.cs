/*
 * Records how many turns a zone's player has had, from the server or from given numbers. Values
 * are stored, so Update can change them without a source.
 */
namespace Quorrel.Domain.Models;

public interface IPlayerTurnCount : IEquatable<IPlayerTurnCount>
{
    int Zone { get; }

    int TurnCount { get; }
}

public sealed class PlayerTurnCount(object? source = null) : SFSObjectWrapper<PlayerTurnCount>(source), IPlayerTurnCount
{
    public PlayerTurnCount(int zone, int turnCount)
        : this() => Update(zone, turnCount);

    public int Zone { get; set; }

    public int TurnCount { get; set; }

    public void Update(int zone, int turnCount) => (Zone, TurnCount) = (zone, turnCount);

    /// <summary>
    /// Zone 2 at turn 3 differs from zone 2 at turn 4, so equality also shows whether a count has
    /// moved on.
    /// </summary>
    public bool Equals(IPlayerTurnCount? other) => other is not null && other.Zone == Zone && other.TurnCount == TurnCount;

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Update(GetInt(RoomVariableNames.MatchKeys.Zone, -1), GetInt(RoomVariableNames.MatchKeys.TurnCount, -1));
    }
}
