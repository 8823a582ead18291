/*
 * Fills the detail panel with one pet and keeps it current. When the actor becomes active with the
 * pets feature on, it loads the equipped pet and listens for box choices, which load the chosen
 * pet by its Uid. An account merge reloads the equipped pet after a delay, with a forced build.
 * All these ways end in LoadActivePet, which builds the database before it looks a pet up.
 */
using Quorrel.Account;

namespace Quorrel.Pets;

/// <summary>Puts a pet into the detail panel: the equipped one at first, then whichever box the player chooses.</summary>
public class PetLoader : Actor
{
    internal PetDetailView petDetailView = null!;

    [InjectionPoint] private readonly ServiceBridge<IPetsRxDataBase> petsDataBase = null!;
    [InjectionPoint] private readonly ServiceBridge<IFeatureService> featureService = null!;
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;
    [InjectionPoint] private readonly ServiceBridge<IConnectionEventService> connectionEvents = null!;

    private SignalToken? petSelectedToken;
    private CancellationTokenSource? delayCancellationSource;

    protected override void OnStart()
    {
        base.OnStart();
        // Held from start to death, so a merge is noticed even while the actor is inactive.
        connectionEvents.Service.OnPostMerge.AddListener(OnPostMerge);
    }

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        // Drops the earlier token first; otherwise a second activation would leave two
        // subscriptions and load each choice twice.
        Unsubscribe();
        if (enabled && featureService.Service.IsEnabled("pets.enabled"))
        {
            LoadActivePet(null, false).Forget();
            petSelectedToken = signalBus.Service.Subscribe<PetBoxSelectedSignal>(signal => LoadActivePet(signal.SelectedPet?.Uid, false).Forget());
        }
    }

    protected override void OnDie()
    {
        delayCancellationSource?.Cancel();
        Unsubscribe();
        connectionEvents.Service.OnPostMerge.RemoveListener(OnPostMerge);
        base.OnDie();
    }

    private async FrameTask LoadActivePet(string? uid, bool forceBuild)
    {
        await petsDataBase.Service.Build(forceBuild);
        var pets = petsDataBase.Service.Pets ?? [];
        // No Uid means the equipped pet, which serves the first load, the merge and a signal
        // without a box.
        var pet = string.IsNullOrEmpty(uid)
            ? pets.Find(status => status.UserSummary?.Active?.Value == true)
            : pets.Find(status => status.UserSummary?.Pet?.Uid == uid);
        if (pet is null)
        {
            KVLog.W(LogCat.UI, "No available pets. Check with backend, you should always have at least one available pet.");
            return;
        }

        // The actor can be destroyed during the build, so the panel is touched only if it still
        // exists.
        if (this != null)
            petDetailView.LoadPet(pet);
    }

    private void OnPostMerge(UserMergeResponse result)
    {
        if (result != UserMergeResponse.NOTHING_TO_MERGE)
            ReloadAfterMerge().Forget();
    }

    private async FrameTask ReloadAfterMerge()
    {
        delayCancellationSource = new CancellationTokenSource();
        await FrameTask.DelayRealTime(TimeSpan.FromMilliseconds(PetList.LOAD_TIME_ON_MERGE), delayCancellationSource.Token);
        await LoadActivePet(null, true);
    }

    private void Unsubscribe()
    {
        if (petSelectedToken is { } token)
            signalBus.Service.Unsubscribe(token);
        petSelectedToken = null;
    }
}
