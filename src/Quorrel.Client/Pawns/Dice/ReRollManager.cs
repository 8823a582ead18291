namespace Quorrel.Pawns;

// TODO(pawns): the re-roll offer
public sealed class ReRollManager : Actor
{
    public void PublishReRollDecision(bool rejected) { }
}
