/*
 * Asks the pet database for the pets of the match's players on each start signal and passes the
 * answer to the handlers in OnGetPets. The constructor subscribes to the signal; Dispose ends that
 * subscription and drops the handlers. An answer is not kept, so a handler has to be attached
 * before it arrives.
 */
using System.Globalization;
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Signals.Game;

namespace Quorrel.Pets;

/// <summary>Fetches the pets of everyone in the match when it starts, and hands them to the homes.</summary>
public interface IBoardPetManager : IService, IDisposable
{
    /// <summary>The answer, and each seat's account id as decimal text by zone.</summary>
    Action<List<PetUserSummary>, Dictionary<int, string>>? OnGetPets { get; set; }
}

public sealed class BoardPetManager : IBoardPetManager
{
    private readonly ISignalBus signalBus = ActiveContainer.Get<ISignalBus>();
    private readonly OnDemandServiceBridge<IPetsRxDataBase> petsRxDataBase = new();
    private readonly OnDemandServiceBridge<IFeatureService> featuresService = new();
    private readonly OnDemandServiceBridge<IPlayerStatusProvider> playerStatusProvider = new();
    private readonly SignalToken startMatchToken;

    public BoardPetManager() => startMatchToken = signalBus.Subscribe<StartMatchSignal>(_ => FetchPets().Forget());

    public Action<List<PetUserSummary>, Dictionary<int, string>>? OnGetPets { get; set; }

    public void Dispose()
    {
        // A fetch already under way is not cancelled, but its answer then finds these handlers
        // gone.
        OnGetPets = null;
        signalBus.Unsubscribe(startMatchToken);
    }

    private async FrameTask FetchPets()
    {
        if (!featuresService.Service.IsEnabled("pets.enabled"))
        {
            return;
        }

        var players = playerStatusProvider.Service.Status?.Players ?? [];
        var ids = players.Select(player => player.KorvaneId.ToString(CultureInfo.InvariantCulture)).ToList();
        var byZone = new Dictionary<int, string>();
        foreach (var player in players)
        {
            // Add throws on a repeated key, so two players must not share a Position.
            byZone.Add(player.Position, player.KorvaneId.ToString(CultureInfo.InvariantCulture));
        }

        // A null or empty answer fails this pattern, so handlers get at least one pet.
        if (await petsRxDataBase.Service.GetPets(ids) is { Count: > 0 } pets)
        {
            OnGetPets?.Invoke(pets, byZone);
        }
    }
}
