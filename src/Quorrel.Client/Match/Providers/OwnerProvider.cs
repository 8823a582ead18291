/*
 * Holds the owner's id and calls the listeners on each update, even when the id is unchanged.
 */
namespace Quorrel.Application.DataProviders;

public interface IOwnerProvider : IMatchDataProvider
{
    long OwnerId { get; }

    Action<long>? OwnerUpdated { get; set; }

    void UpdateOwner(long id);
}

public sealed class OwnerProvider : MatchDataProvider, IOwnerProvider
{
    public long OwnerId { get; private set; }

    public Action<long>? OwnerUpdated { get; set; }

    public void UpdateOwner(long id)
    {
        // Stored before the call, so a listener that reads OwnerId gets the new one.
        OwnerId = id;
        OwnerUpdated?.Invoke(id);
    }

    public override void Dispose() => OwnerId = -1;
}
