/*
 * Shows one pet and keeps it current while the store, the wallet or the player's own actions
 * change it. Load fills the fixed parts and calls LoadModifiablePetData for the level, prices and
 * skill rows; OnPetsUpdated runs that part again with the store's new status for the same id.
 * Upgrade and Equip send that id to the store and, on success, publish what happened. Buttons,
 * prices and rows are worked out from petStatus, which is null until a pet has loaded.
 */
using Quorrel.Assets;
using Quorrel.Application.Shouter;
using Quorrel.Campaigns;
using Quorrel.Fx;
using Quorrel.Inventory;
using Quorrel.Lobby;
using Quorrel.Missions;
using Quorrel.UI;

namespace Quorrel.Pets;

/// <summary>One pet in full: name, picture, energy cost, level, the price of the next level, its skills, and level-up and equip.</summary>
public class PetDetailView : Actor
{
    public const string FULL_BODY_PATH = "/full_body";
    public const string SELECTED_PET_PARAM = "selected_pet";
    private const string EquipKey = "pets.Equip";
    private const string EquippedKey = "pets.Equipped";

    // The danger tone's face, round which an ink edge keeps it legible on the grey of a button that cannot be pressed.
    private static readonly Color ShortPrice = Color.FromRgb(0xF2484E);
    private static readonly Color ShortPriceEdge = Color.FromRgb(0x1B1440);

    internal CanvasText petName = null!;
    internal RemoteImage petSprite = null!;
    internal RxLongToRichTextBinder petCurrentLevel = null!;
    internal RxLongToRichTextBinder petMaxLevel = null!;
    internal SceneObject maxLevelAlert = null!;
    internal SceneObject upgradeText = null!;
    internal SceneObject upgradeCost = null!;
    internal CanvasText petEnergyCost = null!;
    internal CanvasText petCostToLevelUp = null!;
    internal CanvasText petCostExpToLevelUp = null!;
    internal UI.Button upgradeButton = null!;
    internal UI.Button equipButton = null!;
    /// <summary>
    /// Optional, unlike the other controls: Load hands it the pet's id only if it is there.
    /// </summary>
    internal DecisionPointButton? petsInfoDpButton;
    internal Transform abilitiesContainer = null!;
    internal Template abilityViewTemplate = null!;

    [InjectionPoint] private readonly ServiceBridge<IPetsRxDataBase> petsDataBase = null!;
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;
    [InjectionPoint] private readonly ServiceBridge<ISoundManager> soundManager = null!;
    [InjectionPoint] private readonly ServiceBridge<IUserPetDataProvider> userPetData = null!;
    [InjectionPoint] private readonly ServiceBridge<IUsedPetsInfoProvider> usedPets = null!;

    private readonly List<PetAbilityView> abilityViews = [];
    private readonly PetUpgradeSignal onPetUpgrade = new();
    private readonly TriggerAtomSignal onAtomTrigger = new() { Atom = "vantle.upgradePet" };
    private readonly PetEquippedSignal onPetEquipped = new();
    private PetStatus? petStatus;
    /// <summary>
    /// Id of the pet on show; the store is asked by it, and OnPetsUpdated finds the pet's new
    /// status by it.
    /// </summary>
    private string currentPetUid = "";
    /// <summary>
    /// Kept so that OnDie unsubscribes from the same player that OnStart subscribed to.
    /// </summary>
    private Player? player;

    internal PetStatus? Shown => petStatus;

    /// <summary>
    /// Reads the two bound labels, not the pet, so both must be bound before it is asked; level 10
    /// of 10 counts as the maximum.
    /// </summary>
    private bool IsMaxLevel => (petCurrentLevel.GetValue()) >= (petMaxLevel.GetValue());

    public void LoadPet(PetStatus status) => Load(status).Forget();

    public void EquipSelectedPet() => Equip().Forget();

    protected override void OnStart()
    {
        base.OnStart();
        petsDataBase.Service.OnPetsUpdated += OnPetsUpdated;
        upgradeButton.Clicked += () => Upgrade().Forget();
        equipButton.Clicked += EquipSelectedPet;
        player = GameClient.Get()?.Player;
        player?.OnUserVariablesUpdated += OnUserVariablesUpdated;
    }

    protected override void OnDie()
    {
        petsDataBase.Service.OnPetsUpdated -= OnPetsUpdated;
        player?.OnUserVariablesUpdated -= OnUserVariablesUpdated;
        base.OnDie();
    }

    private async FrameTask Load(PetStatus status)
    {
        // The loader may ask before this panel has woken and been given its services.
        while (petsDataBase is null || !ActiveContainer.ContainsService(typeof(IPetsRxDataBase)))
        {
            // Tries again each frame, and gives up if the panel is destroyed meanwhile.
            await FrameTask.NextFrame();
            if (this == null)
                return;
        }

        await petsDataBase.Service.Build(false);
        // The panel may have been destroyed during the wait; a status without a pet changes
        // nothing on show.
        if (this == null || status.UserSummary?.Pet is not { } pet)
        {
            return;
        }

        petStatus = status;
        currentPetUid = pet.Uid ?? "";
        petName.Text = pet.Translated?.Name ?? "";
        usedPets.Service.AddSeenPet(status, autoSave: true);
        if (!string.IsNullOrEmpty(pet.Path))
            petSprite.SetSprite(pet.Path + FULL_BODY_PATH);

        RefreshEquipButton();
        petsInfoDpButton?.AddExtraParams(SELECTED_PET_PARAM, currentPetUid);
        LoadModifiablePetData();
        // Runs once more because LoadModifiablePetData has just made new rows, and they need their
        // upgrade marks.
        RefreshUpgradeButton();
    }

    /// <summary>
    /// Fills what can change while the pet is on show. Cost, level and price are written only for
    /// an available pet; the skill rows are rebuilt for an unavailable one too.
    /// </summary>
    private void LoadModifiablePetData()
    {
        if (petStatus?.UserSummary is not { Pet: { } pet } summary)
        {
            return;
        }

        if (petStatus.Available?.Value == true)
        {
            petEnergyCost.Text = Quorrel.Assets.LocalesExtensions.Digits((pet.EnergyCost?.Value ?? 0).ToString(System.Globalization.CultureInfo.CurrentCulture));
            if (summary.Level?.Level is { } level)
                petCurrentLevel.Bind(level);
            if (pet.MaxLevel is { } max)
                petMaxLevel.Bind(max);
            // After both binds, since IsMaxLevel compares what the labels hold.
            ShowMaxLevel(IsMaxLevel);
            RefreshUpgradeButton();
            UpdatePetCurrencies();
        }

        foreach (var row in Enumerable.Reverse(abilityViews))
        {
            row.SceneObject.Destroy();
        }

        // Destroyed rows leave the list at once, because RefreshUpgradeButton and Upgrade walk
        // through it.
        abilityViews.Clear();
        foreach (var skill in pet.Passives ?? [])
        {
            var row = ActiveContainer.Instantiate(abilityViewTemplate, abilitiesContainer).GetComponentInChildren<PetAbilityView>(includeInactive: true)!;
            row.Bind(skill, IsMaxLevel);
            abilityViews.Add(row);
        }
    }

    private void ShowMaxLevel(bool atMax)
    {
        maxLevelAlert.SetActive(atMax);
        upgradeText.SetActive(!atMax);
        upgradeCost.SetActive(!atMax);
        petCostToLevelUp.SceneObject.SetActive(!atMax);
    }

    private void RefreshUpgradeButton()
    {
        var valid = petStatus is not null && PetUpgrader.IsValidUpgrade(petStatus, false);
        upgradeButton.Interactable = valid;
        // The wallet that turned the button live also decides which price still stands in red.
        UpdatePetCurrencies();
        foreach (var row in abilityViews)
        {
            row.EnableUpgradeAvailable(valid);
        }
    }

    private void RefreshEquipButton()
    {
        var active = petStatus?.UserSummary?.Active?.Value == true;
        equipButton.Interactable = !active && petStatus?.Available?.Value == true;
        // The pet that the player already wears says so on its greyed button, instead of offering to equip it.
        equipButton.GetComponentInChildren<LocalizedLabel>(includeInactive: true)?.SetLabelText(active ? EquippedKey : EquipKey);
    }

    /// <summary>
    /// Writes the two prices the panel has labels for, passes over costs in other currencies, and
    /// takes a missing amount as 0.
    /// </summary>
    private void UpdatePetCurrencies()
    {
        foreach (var cost in petStatus?.UserSummary?.Level?.CostsToLevelUp ?? [])
        {
            // A price the player cannot pay yet is written in red, which tells why the level up is greyed.
            var price = cost.Amount?.Value ?? 0;
            if (cost.ParsedCurrency == CurrencyParser.ParsedCurrency.Coins)
                ShowPrice(petCostToLevelUp, price, CurrencyHelper.CheckForCoins(price, false));
            else if (cost.ParsedCurrency == CurrencyParser.ParsedCurrency.PetExperience)
                ShowPrice(petCostExpToLevelUp, price, CurrencyHelper.CheckForPetXp(price, false));
        }
    }

    /// <summary>
    /// The outline is reset as well as the colour, because the same label turns from short to
    /// affordable when the wallet grows. At font size 100 a short price gets an edge 8.5 wide with
    /// a drop of 6.
    /// </summary>
    private static void ShowPrice(CanvasText text, long price, bool affordable)
    {
        text.Text = price.ToStringLocaleShortened();
        text.Color = affordable ? Color.White : ShortPrice;
        (text.OutlineColor, text.OutlineWidth, text.OutlineDrop) = affordable ? (Color.Clear, 0, 0) : (ShortPriceEdge, text.FontSize * 0.085f, text.FontSize * 0.06f);
    }

    private async FrameTask Upgrade()
    {
        // Checked again on the press, since the wallet or the pet may have changed since the
        // button was last refreshed.
        if (petStatus is null || !PetUpgrader.IsValidUpgrade(petStatus, true))
        {
            return;
        }

        // Turned off before the request, to keep a second press from sending another while this
        // one runs.
        upgradeButton.Interactable = false;
        // The right side is tested after the wait, so a refused level-up and a destroyed panel
        // both end here, without sound or signals.
        if (!await petsDataBase.Service.LevelUpPet(currentPetUid) || this == null)
        {
            return;
        }

        soundManager.Service.PlaySound(DuroredShouterKeys.PetLevelUp);
        signalBus.Service.Publish(onAtomTrigger);
        // One signal object serves this panel's level-ups, so the id is written just before each
        // publish.
        onPetUpgrade.Uid = currentPetUid;
        signalBus.Service.Publish(onPetUpgrade);
        UpdatePetCurrencies();
        if (IsMaxLevel)
        {
            ShowMaxLevel(true);
            RefreshUpgradeButton();
        }

        // Writes the new effects into the existing rows, matched by Uid, instead of rebuilding
        // them; at the highest level 0 hides the next effect.
        foreach (var skill in petStatus.UserSummary?.Pet?.Passives ?? [])
        {
            foreach (var row in abilityViews.Where(row => row.Uid == skill.Uid))
            {
                row.UpdateEffects(skill.Translated?.Description ?? "", skill.Type ?? "", skill.CurrentBoost?.Value ?? 0,
                    IsMaxLevel ? 0 : skill.NextLevelBoost?.Value ?? 0);
            }
        }

        KnockLevelUp().Forget();
    }

    /// <summary>
    /// The data describes the user's active pet; without one, the decision point gets null instead
    /// of a table.
    /// </summary>
    private async FrameTask KnockLevelUp()
    {
        var data = await userPetData.Service.GetUserPetData(GameClient.Get()?.GetPlayerKorvaneId() ?? 0);
        CampaignLaunch.KnockDecisionPoint("PROTECTOR_LEVEL_UP", data is null ? null : new System.Collections.Hashtable(data));
    }

    private async FrameTask Equip()
    {
        if (petStatus is null)
        {
            return;
        }

        var equipped = await petsDataBase.Service.ActivatePet(currentPetUid);
        if (this == null)
        {
            return;
        }

        // A refused activation leaves the old pet equipped, so nothing is recorded or announced for it.
        RefreshEquipButton();
        if (equipped)
        {
            usedPets.Service.AddEquippedPet(petStatus, autoSave: true);
            signalBus.Service.Publish(onPetEquipped);
        }
    }

    /// <summary>
    /// Takes the store's new object for the pet on show, then redraws from it; if the store does
    /// not list that id, the panel stays as it is.
    /// </summary>
    private void OnPetsUpdated()
    {
        if (petsDataBase.Service.Pets?.Find(pet => pet.UserSummary?.Pet?.Uid == currentPetUid) is { } found)
        {
            petStatus = found;
            LoadModifiablePetData();
            RefreshEquipButton();
        }
    }

    /// <summary>
    /// Wallet changes arrive here and can make the upgrade affordable or not; a hidden panel is
    /// passed over.
    /// </summary>
    private void OnUserVariablesUpdated(bool animate, bool particles)
    {
        if (SceneObject.ActiveInHierarchy)
            RefreshUpgradeButton();
    }
}
