/*
 * Draws one pet's box and turns a click on it into a selection. Initialize must come first: it
 * stores the PetStatus, subscribes to the upgrade and equip signals and sets up the visuals, and
 * Select does nothing until it has run. Clicks and calls from code both go through Select, which
 * grows the box and can publish PetBoxSelectedSignal; undoing it is left to the owner, which calls
 * Deselect. The flags selected and upgradeable feed DrawFrame, so whatever changes one of them
 * must redraw through it.
 */
using Quorrel.Assets;
using Quorrel.Inventory;
using Quorrel.Missions;
using Quorrel.UI;

namespace Quorrel.Pets;

/// <summary>One pet's box in the pet list: picture, energy cost and level, and whether it is locked, equipped, new or can level up.</summary>
public class PetSelectorBox : Actor
{
    public const string AVATAR_PATH = "/avatar_thumbnail_3";
    public const float ARROW_ANIMATION_POSITION = 27.0f;
    public const float ARROW_ANIMATION_DURATION = 0.5f;
    private const float SelectedScale = 1.06f;
    private const float ScaleSeconds = 0.15f;

    internal UI.Button selectorButton = null!;
    internal RxLongToRichTextBinder textEnergy = null!;
    internal RxLongToRichTextBinder textLevel = null!;
    internal RxLongToRichTextBinder textMaxLevel = null!;
    internal CanvasText textLevelUnlocked = null!;
    internal RemoteImage petImage = null!;
    internal SceneObject locked = null!;
    internal SceneObject equippedBand = null!;
    internal SceneObject? newBadge;
    internal SceneObject levelContainer = null!;
    internal SceneObject frameGlow = null!;
    internal SceneObject regularBackground = null!;
    internal SceneObject upgradeableBackground = null!;
    internal RectTransform upgradePanel = null!;
    internal RectTransform upgradeArrow = null!;
    internal Image frame = null!;
    internal Color regularFrameColor;
    internal Color upgradeFrameColor;
    internal Color selectedFrameColor;

    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;
    [InjectionPoint] private readonly ServiceBridge<IUsedPetsInfoProvider> usedPets = null!;

    private PetStatus? petInfo;
    /// <summary>
    /// Drives the frame and glow. Initialize also sets it for the equipped pet, before any Select.
    /// </summary>
    private bool selected;
    /// <summary>
    /// True from Select until Deselect. Kept apart from selected so that the equipped pet, already
    /// selected after Initialize, still gets its scaling and its seen mark on the first Select.
    /// </summary>
    private bool activated;
    private bool upgradeable;
    private Tween? upgradeArrowTween;
    private Tween? scaleTween;
    private SignalToken? petUpgradedToken;
    private SignalToken? petEquippedToken;
    private PetBoxSelectedSignal? onSelectedPet;
    private readonly TriggerAtomSignal onAtomTrigger = new() { Atom = "vantle.selectNewPet" };

    public string Uid { get; private set; } = "";

    public int EnergyCost { get; private set; }

    internal PetStatus? PetInfo => petInfo;

    internal bool IsSelected => selected;

    public void Initialize(PetStatus? info)
    {
        // A status without a pet leaves the box as it was, with its old data and subscriptions.
        if (info?.UserSummary?.Pet is not { } pet)
        {
            return;
        }

        // A box may be initialized again; without this the old handlers would stay subscribed
        // beside the new ones.
        Unsubscribe();
        petUpgradedToken = signalBus.Service.Subscribe<PetUpgradeSignal>(_ => RefreshUpgradeState());
        petEquippedToken = signalBus.Service.Subscribe<PetEquippedSignal>(_ =>
            equippedBand.SetActive(petInfo?.UserSummary?.Active?.Value == true));

        petInfo = info;
        Uid = pet.Uid ?? "";
        if (pet.EnergyCost is { } energy)
        {
            textEnergy.Bind(energy);
            // A copy taken now: later changes to the energy value do not reach EnergyCost until
            // Initialize runs again. Without an energy value it keeps its former number, 0 on a
            // new box.
            EnergyCost = (int)energy.Value;
        }

        var available = info.Available?.Value == true;
        if (available)
        {
            if (info.UserSummary.Level?.Level is { } level)
                textLevel.Bind(level);
            if (pet.MaxLevel is { } max)
                textMaxLevel.Bind(max);
        }

        RefreshUpgradeState();
        if (!string.IsNullOrEmpty(pet.Path))
            petImage.SetSprite(pet.Path + AVATAR_PATH);

        var active = info.UserSummary.Active?.Value == true;
        equippedBand.SetActive(active);
        selected = active;
        newBadge?.SetActive(usedPets.Service.IsPetUnseen(info));
        if (!available)
            DrawLocked();

        // Needed although RefreshUpgradeState has already drawn, because that ran before selected
        // was set for this pet.
        DrawFrame();
    }

    public void Select(bool triggerSignal)
    {
        if (activated || petInfo is null)
        {
            return;
        }

        selected = activated = true;
        newBadge?.SetActive(false);
        usedPets.Service.AddSeenPet(petInfo, autoSave: true);
        // Finishes a running tween at once, so a quick Deselect and Select do not leave two tweens
        // pulling at the scale.
        scaleTween?.Kill(complete: true);
        scaleTween = Transform.ScaleTo(SelectedScale, ScaleSeconds).WithEase(EaseKind.OutBack).OwnedBy(SceneObject);
        if (triggerSignal)
        {
            signalBus.Service.Publish(onAtomTrigger);
            signalBus.Service.Publish(onSelectedPet ??= new PetBoxSelectedSignal { SelectedPet = this });
        }

        DrawFrame();
    }

    public void Deselect()
    {
        // A box that was not grown, such as an equipped one that was only initialized, needs no
        // shrinking, but its selected flag is still cleared below.
        if (activated)
        {
            scaleTween?.Kill(complete: true);
            scaleTween = Transform.ScaleTo(1, ScaleSeconds).OwnedBy(SceneObject);
        }

        activated = selected = false;
        DrawFrame();
    }

    protected override void OnStart()
    {
        base.OnStart();
        selectorButton.Clicked += () => Select(true);
    }

    protected override void OnDie()
    {
        Unsubscribe();
        upgradeArrowTween?.Kill();
        base.OnDie();
    }

    private void Unsubscribe()
    {
        if (petUpgradedToken is { } upgraded)
            signalBus.Service.Unsubscribe(upgraded);
        if (petEquippedToken is { } equipped)
            signalBus.Service.Unsubscribe(equipped);
        petUpgradedToken = petEquippedToken = null;
    }

    private void RefreshUpgradeState()
    {
        if (petInfo is null)
        {
            return;
        }

        if (petInfo.Available?.Value == true)
            ShowArrow(PetUpgrader.IsValidUpgrade(petInfo, false));
        else
            DrawLocked();
    }

    private void DrawLocked()
    {
        if (petInfo?.UserSummary?.Pet?.Translated?.UnlockDescription is { } unlock)
            textLevelUnlocked.Text = unlock;
        ShowArrow(false);
        selectorButton.Interactable = false;
        locked.SetActive(true);
        levelContainer.SetActive(false);
    }

    private void ShowArrow(bool show)
    {
        upgradeable = show;
        upgradePanel.SceneObject.SetActive(show);
        // Upgrade signals can call this repeatedly, so a loop that is still running is left alone
        // instead of getting a second tween beside it.
        if (show && upgradeArrowTween is not { IsActive: true })
        {
            var position = upgradeArrow.AnchoredPosition with { Y = ARROW_ANIMATION_POSITION };
            // Moves Y to 27 in half a second and back again without end, so hiding the arrow has
            // to kill the tween.
            upgradeArrowTween = upgradeArrow.AnchoredMoveTo(position, ARROW_ANIMATION_DURATION)
                .WithEase(EaseKind.InOutSine).WithLoops(-1, LoopKind.Yoyo).OwnedBy(SceneObject);
        }
        else if (!show)
        {
            upgradeArrowTween?.Kill();
            upgradeArrowTween = null;
        }

        DrawFrame();
    }

    private void DrawFrame()
    {
        // Selection outranks the upgrade colour, but the background follows upgradeable alone: a
        // selected pet that can level up has the selected frame and glow with the upgradeable
        // background.
        frame.Color = selected ? selectedFrameColor : upgradeable ? upgradeFrameColor : regularFrameColor;
        upgradeableBackground.SetActive(upgradeable);
        regularBackground.SetActive(!upgradeable);
        frameGlow.SetActive(selected);
    }
}
