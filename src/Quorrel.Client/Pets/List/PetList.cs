/*
 * Builds the pet boxes and keeps the choice among them to one. While the tab is active and the
 * feature is on, it listens for box selections and level-ups; the merge listener lasts from
 * OnStart to OnDie, even while the tab is hidden. LoadPets runs on activation, and with a rebuild
 * when a level-up unlocks a pet or an account merge had something to merge. It awaits the store
 * first, then replaces the boxes over several frames with the list made transparent.
 */
using Quorrel.Account;
using Quorrel.Lobby;
using Quorrel.UI;

namespace Quorrel.Pets;

/// <summary>The pets tab's list: a box for every pet, the available ones first, the equipped one chosen.</summary>
public class PetList : Actor
{
    public const int MAX_ENTRIES_INSTANTIATED_PER_FRAME = 6;
    public const int LOAD_TIME_ON_MERGE = 1000;

    internal Template petBoxTemplate = null!;
    internal Transform petContainer = null!;
    internal ScrollRect scrollRect = null!;
    internal CanvasGroup canvasGroup = null!;
    internal SceneObject loadingIcon = null!;

    [InjectionPoint] private readonly ServiceBridge<IPetsRxDataBase> petsDataBase = null!;
    [InjectionPoint] private readonly ServiceBridge<IFeatureService> featureService = null!;
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;
    [InjectionPoint] private readonly ServiceBridge<ILobbyMode> lobbyMode = null!;
    [InjectionPoint] private readonly ServiceBridge<IConnectionEventService> connectionEvents = null!;

    private readonly List<PetSelectorBox> petBoxes = [];
    private readonly LevelUp levelUp = new();
    private SignalToken? petSelectedToken;
    /// <summary>
    /// Whether OnLevelUp is attached, so that Unsubscribe detaches it only after it was added.
    /// </summary>
    private bool listensToLevelUps;
    private CancellationTokenSource? delayCancellationSource;

    internal IReadOnlyList<PetSelectorBox> Boxes => petBoxes;

    protected override void OnStart()
    {
        base.OnStart();
        connectionEvents.Service.OnPostMerge.AddListener(OnPostMerge);
    }

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        if (enabled && featureService.Service.IsEnabled("pets.enabled"))
        {
            // Clears earlier subscriptions first, so that a repeated activation does not handle
            // each signal twice.
            Unsubscribe();
            petSelectedToken = signalBus.Service.Subscribe<PetBoxSelectedSignal>(OnPetSelected);
            lobbyMode.Service.LevelUpReceived += OnLevelUp;
            listensToLevelUps = true;
            LoadPets(false).Forget();
            scrollRect.VerticalNormalizedPosition = 1;
        }
        else if (!enabled)
        {
            Unsubscribe();
        }
    }

    protected override void OnDie()
    {
        // Ends the delay of a merge reload that is still waiting.
        delayCancellationSource?.Cancel();
        Unsubscribe();
        connectionEvents.Service.OnPostMerge.RemoveListener(OnPostMerge);
        base.OnDie();
    }

    internal async FrameTask LoadPets(bool rebuild)
    {
        await petsDataBase.Service.Build(rebuild);
        if (this == null)
        {
            return;
        }

        // Copied to a list first, since destroying children may change the collection being
        // walked.
        foreach (var child in petContainer.Children.ToList())
        {
            child.SceneObject.Destroy();
        }

        petBoxes.Clear();
        // Without pets the list stays empty, and the loading icon is not brought up.
        if (petsDataBase.Service.Pets is not { Count: > 0 } pets)
        {
            return;
        }

        // A stable order: the store's own order holds within each group.
        List<PetStatus> ordered = [.. pets.OrderByDescending(pet => pet.Available?.Value == true)];
        // Hidden and unpressable until the boxes are filled, because they are made over several
        // frames.
        canvasGroup.Alpha = 0;
        canvasGroup.Interactable = false;
        loadingIcon.SetActive(true);
        for (var i = 0; i < ordered.Count; i++)
        {
            var box = ActiveContainer.Instantiate(petBoxTemplate, petContainer).GetComponentInChildren<PetSelectorBox>(includeInactive: true)!;
            box.SceneObject.Name = $"PetSelectorBox{i}";
            petBoxes.Add(box);
            // With 14 pets this waits a frame after the 6th and the 12th box.
            if ((i + 1) % MAX_ENTRIES_INSTANTIATED_PER_FRAME == 0)
            {
                await FrameTask.NextFrame();
                if (this == null)
                    return;
            }
        }

        // A second pass without waits, so the boxes get their pets together; box i belongs to pet
        // i of the ordered list.
        for (var i = 0; i < ordered.Count; i++)
        {
            petBoxes[i].Initialize(ordered[i]);
        }

        petBoxes.Find(box => box.PetInfo?.UserSummary?.Active?.Value == true)?.Select(false);
        canvasGroup.Alpha = 1;
        canvasGroup.Interactable = true;
        loadingIcon.SetActive(false);
    }

    private void OnPetSelected(PetBoxSelectedSignal signal)
    {
        foreach (var box in petBoxes.Where(box => box.Uid != signal.SelectedPet?.Uid))
        {
            box.Deselect();
        }
    }

    private void OnLevelUp(WireObject? parameters)
    {
        // The one LevelUp object is reread for each message, so it must be refreshed before
        // Benefits is asked.
        levelUp.Refresh(parameters);
        if (levelUp.Benefits.Exists(benefit => benefit.IsPetUnlock()))
            LoadPets(true).Forget();
    }

    private void OnPostMerge(UserMergeResponse result)
    {
        if (result != UserMergeResponse.NOTHING_TO_MERGE)
            Traveler.Instance.ShowLoadingPopup(() => ReloadAfterMerge().Forget());
    }

    private async FrameTask ReloadAfterMerge()
    {
        delayCancellationSource = new CancellationTokenSource();
        await FrameTask.DelayRealTime(TimeSpan.FromMilliseconds(LOAD_TIME_ON_MERGE), delayCancellationSource.Token);
        await LoadPets(true);
        // Hidden only after the list is reloaded, so the popup covers both the delay and the
        // rebuild.
        Traveler.Instance.HideLoadingPopup();
    }

    private void Unsubscribe()
    {
        if (petSelectedToken is { } token)
            signalBus.Service.Unsubscribe(token);
        // Forgotten, so that a second call finds nothing to undo.
        petSelectedToken = null;
        if (listensToLevelUps)
            lobbyMode.Service.LevelUpReceived -= OnLevelUp;
        listensToLevelUps = false;
    }
}
