namespace Quorrel.MatchView;

/// <summary>Takes the board items of these names out of play, as a tutorial step does to keep the player on its path.</summary>
public sealed class IgnoreSelectableObjectsSignal : Signal
{
    public List<string>? ItemsToIgnore { get; set; }
}
