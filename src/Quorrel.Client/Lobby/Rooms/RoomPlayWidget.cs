using System.Globalization;
using Korvane.SDK.React.Properties;
using KorvaneLib.Extensions;
using Quorrel.Application.ServerRequests;
using Quorrel.Match;
using Quorrel.Missions;
using Quorrel.Pets;
using Quorrel.Tutorial;
using Quorrel.UI;
using Quorrel.Voice;
using Button = Quorrel.UI.Button;

namespace Quorrel.Lobby;

/// <summary>
/// The play button of one room, with its price and the equipped pet's energy cost. It is pressable only while the player can pay
/// both; pressing it asks for the microphone, then for a seat in the room, and stays off while the server moves the player in.
/// The pet button beside it opens the pet choice for the room, which plays the room itself once a pet is confirmed.
/// </summary>
public sealed class RoomPlayWidget : Actor, IPostInjectionHook
{
    public const string SELECT_PLAY_ATOM = "vantle.selectPlay";
    public const float COLOR_TRANSITION_TIME = 0.2f;

    public static readonly Color Affordable = new(1, 1, 1, 1);
    public static readonly Color Short = new(1, 0, 0, 1);

    private readonly OnDemandServiceBridge<IVoIpService> voice = new();
    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();
    private readonly OnDemandServiceBridge<IUIViewService> views = new();
    [InjectionPoint] private readonly ServiceBridge<IGameModeLoader> gameModeLoader = null!;
    [InjectionPoint] private readonly ServiceBridge<IPlayGameRequest> playGameRequest = null!;
    [InjectionPoint] private readonly ServiceBridge<ITutorialRoomProvider> tutorialRoomProvider = null!;
    [InjectionPoint] private readonly ServiceBridge<IPetsRxDataBase> petsDataBase = null!;

    internal Button playButton = null!;
    internal CanvasText? priceText;
    internal CanvasText? energyText;
    internal CanvasText? fakePriceText;
    internal CanvasText? fakeEnergyText;
    internal SceneObject? fakeButtonDisabled;
    internal Button? petSelectorButton;

    private readonly TriggerAtomSignal atomSignal = new();
    private SignalToken? overrideToken;
    private RoomViewItemData data = new();
    private Pet? pet;
    private RxPropertyToken? energyToken;

    // From a press until the server turns it down, the button is the press's, whatever the energy does.
    private bool pressed;
    private bool hasRoom;

    public bool IsPlayButtonOverOverriden { get; private set; }

    public RoomViewItemData Data => data;

    public void SetData(RoomViewItemData room, Pet? equipped)
    {
        (data, pet, hasRoom) = (room, equipped, true);
        var price = room.Price.ToStringLocaleShortened();
        var energy = Quorrel.Assets.LocalesExtensions.Digits(EnergyCost.ToString(CultureInfo.InvariantCulture));
        SetText(priceText, price);
        SetText(fakePriceText, price);
        SetText(energyText, energy);
        SetText(fakeEnergyText, energy);
        CheckAvailability();
    }

    public async FrameTask Play()
    {
        pressed = true;
        playButton.Interactable = false;
        if (IsPlayButtonOverOverriden)
        {
            tutorialRoomProvider.Service.SaveRoom(data.Token, gameModeLoader.Service.SelectedGameMode.ToString());
            PublishAtom();
            return;
        }

        await voice.Service.RequestPermission();
        var accepted = await playGameRequest.Service.SendAsync(new PlayGameRequestData(data.Token ?? "", gameModeLoader.Service.SelectedGameMode));
        if (accepted)
        {
            PublishAtom();
        }
        else
        {
            pressed = false;
            playButton.Interactable = true;
        }
    }

    /// <summary>Opens the pet choice for this room; its own play button then asks for the seat with the pet chosen there.</summary>
    public void OpenPetSelector()
    {
        if (!hasRoom)
        {
            return;
        }

        var request = views.Service.CreateViewRequest<PetSelectorPopup>()
            .AddViewParameter(PetSelectorPopup.TOKEN_KEY, data.Token ?? "")
            .AddViewParameter(PetSelectorPopup.PRICE_KEY, data.Price);
        views.Service.OpenView(request).Forget();
    }

    public void PostInjection()
    {
        playButton.Clicked += OnPlayClicked;
        if (petSelectorButton != null)
        {
            petSelectorButton.Clicked += OpenPetSelector;
        }

        overrideToken = signalBus.Service.Subscribe<OverridePlayButtonForTutorialUIActionSignal>(signal => IsPlayButtonOverOverriden = signal.Override);

        // The energy may come after the card, when its first status was lost on the way, or grow while the card is shown.
        energyToken = petsDataBase.Service.PetUserEnergySummary.CurrentEnergy.Subscribe(OnEnergyChanged);
    }

    protected override void OnDie()
    {
        playButton.RemoveClickListeners();
        petSelectorButton?.RemoveClickListeners();
        if (overrideToken is { } token)
        {
            signalBus.Service.Unsubscribe(token);
        }

        if (energyToken is { } energy)
        {
            petsDataBase.Service.PetUserEnergySummary.CurrentEnergy.Unsubscribe(energy);
        }

        base.OnDie();
    }

    private long EnergyCost => pet?.EnergyCost?.Value ?? 0;

    private void OnPlayClicked() => Play().Forget();

    private void OnEnergyChanged(long energy)
    {
        if (hasRoom && !pressed)
        {
            CheckAvailability();
        }
    }

    private void CheckAvailability()
    {
        var hasEnergy = CurrencyHelper.CheckForEnergy(EnergyCost, false);
        Tint(energyText, fakeEnergyText, hasEnergy);
        var hasCoins = hasEnergy && CurrencyHelper.CheckForCoins(data.Price, false);
        if (hasEnergy)
        {
            Tint(priceText, fakePriceText, hasCoins);
        }

        playButton.Interactable = hasCoins;
        fakeButtonDisabled?.SetActive(!hasCoins);
    }

    private void PublishAtom()
    {
        atomSignal.Atom = SELECT_PLAY_ATOM;
        signalBus.Service.Publish(atomSignal);
    }

    private static void Tint(CanvasText? text, CanvasText? fake, bool passes)
    {
        var color = passes ? Affordable : Short;
        text?.ColorTo(color, COLOR_TRANSITION_TIME);
        fake?.ColorTo(color, COLOR_TRANSITION_TIME);
    }

    private static void SetText(CanvasText? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }
}
