/*
 * Lets the player pick a pet and then asks for a seat in a room. Initialize reads the token and
 * price, and OnStart sets FetchEnergy and LoadPets going side by side; LoadPets draws the first
 * cost only once FetchEnergy has stored a summary. Later choices arrive as PetBoxSelectedSignal,
 * on which OnPetSelected deselects the other boxes and redraws the cost. Confirm leads to
 * Activate, which equips the pet, checks the energy again and hands over to Play for the seat
 * request.
 */
using System.Globalization;
using Quorrel.AdsAnalytics;
using Quorrel.Assets;
using Quorrel.Application.ServerRequests;
using Quorrel.Lobby;
using Quorrel.Match;
using Quorrel.Missions;
using Quorrel.Store;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Pets;

/// <summary>
/// The pet choice before a room's match: the player's pets as boxes with the equipped one chosen, the chosen pet's energy cost
/// against the player's energy, and on confirmation the pet is equipped, the room's price shown as spent and the seat asked for.
/// </summary>
public sealed class PetSelectorPopup : BaseUIView
{
    public const string TOKEN_KEY = "token";
    public const string PRICE_KEY = "price";
    public const string ON_PET_SELECTOR_OPEN = "on_pet_selector_open";
    public const string ROOM_PRICE = "room_price";
    public const float DISABLE_TIME = 0.2f;
    public const string SELECT_PET_ATOM = "vantle.selectPet";
    public const string SELECT_PLAY_ATOM = "vantle.selectPlay";
    public const string NO_ENERGY_STATUS = "Could not fetch status energy. Check with backend.";

    public static readonly Color Affordable = new(1, 1, 1, 1);
    public static readonly Color Short = new(1, 0, 0, 1);

    internal Template petSelectorBox = null!;
    internal Transform petSelectorContainer = null!;
    internal CanvasText energyCost = null!;
    internal Button confirmButton = null!;

    [InjectionPoint] private readonly ServiceBridge<IPlayGameRequest> playGameRequest = null!;
    [InjectionPoint] private readonly ServiceBridge<IGameModeLoader> gameModeLoader = null!;
    [InjectionPoint] private readonly ServiceBridge<IPetsRxDataBase> petsDataBase = null!;
    [InjectionPoint] private readonly ServiceBridge<IOnlineSystemAnalytics> analytics = null!;

    private readonly List<PetSelectorBox> petBoxes = [];
    private readonly ConsumeEnergySignal onConsumedEnergy = new();
    private readonly CurrencyFakeUpdateSignal onFakeCurrency = new();
    private readonly TriggerAtomSignal onAtomTrigger = new();
    private PetSelectorBox? selectedPet;
    /// <summary>
    /// Index into petBoxes of the equipped pet; -1 until one is found.
    /// </summary>
    private int activePet = -1;
    private PetUserEnergySummary? energySummary;
    private string? currentToken;
    private long roomPrice;
    private bool processingPlay;
    private SignalToken? petSelectedToken;
    private ISignalBus? signals;

    internal IReadOnlyList<PetSelectorBox> Boxes => petBoxes;

    internal PetSelectorBox? SelectedPet => selectedPet;

    public override FrameTask Initialize(Dictionary<string, object?>? parameters)
    {
        // Both keys are required and the price must not be null, while a token that is null or not
        // a string becomes an empty one.
        if (parameters is null || !parameters.TryGetValue(TOKEN_KEY, out var token) || !parameters.TryGetValue(PRICE_KEY, out var price) || price is null)
        {
            throw new ArgumentException($"The pet selector opens with a '{TOKEN_KEY}' and a '{PRICE_KEY}'.", nameof(parameters));
        }

        currentToken = token as string ?? "";
        // Takes a number of another type or a numeric string too, so 500 and "500" both give 500.
        roomPrice = Convert.ToInt64(price, CultureInfo.InvariantCulture);
        analytics.Service.LogEvent(ON_PET_SELECTOR_OPEN, ROOM_PRICE, roomPrice);
        return base.Initialize(parameters);
    }

    /// <summary>Equips the chosen pet and, while the energy still covers it, takes the price off the counter and asks for the seat.</summary>
    public void Confirm()
    {
        if (selectedPet == null)
        {
            return;
        }

        // Turned off before the request, so a second click cannot start a second Activate while
        // the first is awaited.
        confirmButton.Interactable = false;
        Activate(selectedPet).Forget();
    }

    protected override void OnStart()
    {
        base.OnStart();
        signals = busSignal.Service;
        petSelectedToken = signals.Subscribe<PetBoxSelectedSignal>(OnPetSelected);
        confirmButton.Clicked += Confirm;
        processingPlay = false;
        energySummary = null;
        FetchEnergy().Forget();
        LoadPets().Forget();
    }

    protected override void OnDie()
    {
        if (petSelectedToken is { } token)
        {
            signals?.Unsubscribe(token);
        }

        petSelectedToken = null;
        base.OnDie();
    }

    private async FrameTask FetchEnergy()
    {
        var fetched = await petsDataBase.Service.GetStatus();
        if (fetched)
        {
            energySummary = petsDataBase.Service.PetUserEnergySummary;
        }
        else
        {
            CoreLogger.Gameplay.Warning(NO_ENERGY_STATUS);
        }
    }

    private async FrameTask LoadPets()
    {
        await petsDataBase.Service.Build(false);
        if (this == null)
        {
            return;
        }

        petBoxes.Clear();
        // A stable order: the store's own order holds within each group.
        List<PetStatus> ordered = [.. (petsDataBase.Service.Pets ?? []).OrderByDescending(pet => pet.Available?.Value == true)];
        for (var i = 0; i < ordered.Count; i++)
        {
            var box = ActiveContainer.Instantiate(petSelectorBox, petSelectorContainer).GetComponentInChildren<PetSelectorBox>(includeInactive: true)!;
            box.SceneObject.Name = $"PetSelectorBox{i}";
            box.Initialize(ordered[i]);
            // Added for each status in order, even one that Initialize turned away, so the index i
            // stands for the same pet in ordered and in petBoxes.
            petBoxes.Add(box);
            if (ordered[i].UserSummary?.Active?.Value == true)
            {
                activePet = i;
            }
        }

        if (petBoxes.Count == 0)
        {
            return;
        }

        if (activePet < 0)
        {
            // With no pet equipped the first box is taken, which is an available pet if there is
            // one, as those sort first.
            activePet = 0;
        }

        selectedPet = petBoxes[activePet];
        // False keeps this preset choice from publishing, so OnPetSelected does not run and no
        // atom goes out for a choice the player did not make.
        selectedPet.Select(false);
        // Holds back the first cost until FetchEnergy has stored a summary. The popup may be
        // destroyed during the wait, so that is checked after each frame.
        while (energySummary is null)
        {
            await FrameTask.NextFrame();
            if (this == null)
            {
                return;
            }
        }

        ShowEnergyCost();
    }

    private void OnPetSelected(PetBoxSelectedSignal signal)
    {
        if (signal.SelectedPet is not { } chosen)
        {
            return;
        }

        // The chosen box has already marked itself in Select, so only the others are reset; they
        // are told apart by Uid.
        foreach (var box in petBoxes.Where(box => box.Uid != chosen.Uid))
        {
            box.Deselect();
        }

        selectedPet = chosen;
        ShowEnergyCost();
        PublishAtom(SELECT_PET_ATOM);
    }

    private void ShowEnergyCost()
    {
        if (selectedPet == null)
        {
            return;
        }

        energyCost.Text = LocalesExtensions.ToStringLocale(selectedPet.EnergyCost);
        // One check decides both the button and the text colour, white when the energy covers the
        // cost and red when it does not.
        var covered = CurrencyHelper.CheckForEnergy(selectedPet.EnergyCost, false);
        if (covered)
        {
            confirmButton.Interactable = true;
        }
        else
        {
            confirmButton.ToggleInteractable(false);
        }

        energyCost.ColorTo(covered ? Affordable : Short, DISABLE_TIME).OwnedBy(SceneObject);
    }

    private async FrameTask Activate(PetSelectorBox chosen)
    {
        var activated = await petsDataBase.Service.ActivatePet(chosen.Uid);
        if (this == null)
        {
            return;
        }

        if (!activated)
        {
            // Equipping failed, so the player gets the button back and can try again.
            confirmButton.Interactable = true;
            return;
        }

        // Checked again because the energy may have changed while ActivatePet was awaited.
        if (!CurrencyHelper.CheckForEnergy(chosen.EnergyCost, false))
        {
            return;
        }

        onFakeCurrency.CurrencyType = CurrencyType.Coins;
        onFakeCurrency.FakeAmount = roomPrice;
        signals!.Publish(onFakeCurrency);
        // Passes the cost as a number, so Play does not need the box, which may be gone by the
        // time the answer comes.
        Play(chosen.EnergyCost).Forget();
        OnInputOutOfView();
    }

    // Outlives the popup: the energy and the atom still go out once the server has answered.
    private async FrameTask Play(int cost)
    {
        if (processingPlay)
        {
            return;
        }

        // Stays true after an accepted request, so no second seat is asked for; only a refusal
        // clears it.
        processingPlay = true;
        var bus = signals!;
        var request = playGameRequest.Service;
        var accepted = await request.SendAsync(new PlayGameRequestData(currentToken ?? "", gameModeLoader.Service.SelectedGameMode));
        if (accepted)
        {
            onConsumedEnergy.Energy = cost;
            bus.Publish(onConsumedEnergy);
            onAtomTrigger.Atom = SELECT_PLAY_ATOM;
            bus.Publish(onAtomTrigger);
        }
        else
        {
            processingPlay = false;
        }
    }

    private void PublishAtom(string atom)
    {
        // One signal object serves the atoms of both this method and Play, so Atom must be set
        // right before each Publish.
        onAtomTrigger.Atom = atom;
        signals?.Publish(onAtomTrigger);
    }
}
