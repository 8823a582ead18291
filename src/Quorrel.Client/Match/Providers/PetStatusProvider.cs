/*
 * Holds the pet status last received and publishes it in a new signal object per arrival, so a
 * listener may keep the signal without a later arrival changing it. Disposing drops the held
 * status.
 */
using Quorrel.Domain.Signals.RoomVars;
using Quorrel.Pets;

namespace Quorrel.Application.DataProviders;

public interface IPetStatusProvider : IMatchDataProvider
{
    IPetStatusRoomVariable? PetStatusRoomVariable { get; }

    void UpdatePetStatus(IPetStatusRoomVariable value);
}

public sealed class PetStatusProvider : MatchDataProvider, IPetStatusProvider
{
    public IPetStatusRoomVariable? PetStatusRoomVariable { get; private set; }

    public void UpdatePetStatus(IPetStatusRoomVariable value)
    {
        PetStatusRoomVariable = value;
        SignalBus.Publish(new PetStatusChangeSignal { PetStatusRoomVariable = value });
    }

    public override void Dispose() => PetStatusRoomVariable = null;
}
