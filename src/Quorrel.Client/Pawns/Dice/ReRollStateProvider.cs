namespace Quorrel.Pawns;

public interface IReRollStateProvider : IService
{
    /// <summary>The offer to buy a re-roll is open.</summary>
    bool ActiveReRollTimer { get; set; }
}

public sealed class ReRollStateProvider : IReRollStateProvider
{
    public bool ActiveReRollTimer { get; set; }
}
