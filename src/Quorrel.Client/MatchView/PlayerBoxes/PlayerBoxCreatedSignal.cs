namespace Quorrel.MatchView;

/// <summary>A player box has appeared with its player.</summary>
public sealed class PlayerBoxCreatedSignal : Signal
{
    public int PlayerZone { get; set; } = PlayerBox.INVALID_ZONE;

    public long PlayerId { get; set; }
}
