/*
 * Draws one milestone and passes on its clicks. SetData stores the milestone and its number, and
 * Refresh then redraws both sides and the skip button from the battle pass service's current
 * progress. Pictures that need a lookup load in the background under tokens that the next drawing
 * cancels. Collecting goes through the service and redraws the row, while a skip is only reported
 * through OnUnlockButtonClicked. The balloon is shared out between the next milestone and, at the
 * end of the path, the last one.
 */
using System.Globalization;
using Korvane.SDK.Services.RestCommon.Model.Benefits;
using Korvane.SDK.Services.RestCommon.Model.Items;
using Quorrel.Pets;
using Quorrel.Rewards;
using Quorrel.UI;

namespace Quorrel.Missions;

/// <summary>One side of a milestone row: its state layers, its collect button and its reward.</summary>
public sealed class MilestoneSide
{
    /// <summary>
    /// UpdateState turns on the locked layer, the collected layer or the collect button to suit the
    /// milestone's state.
    /// </summary>
    public SceneObject Locked = null!;
    public SceneObject Collected = null!;
    public UI.Button CollectButton = null!;
    public SceneObject? IslandRemoteImage;
    public RemoteImage RewardRemoteImage = null!;
    public SceneObject? PuzzleReward;
    public SceneObject PuzzleRewardIcon = null!;
    public CanvasText AmountText = null!;
}

/// <summary>
/// One milestone of the battle pass list: its number, the free and the premium reward with their states, and on the next milestone to
/// reach the skip button and the balloon. Rows are pooled, so every drawing redraws the whole row and drops the loads of the last one.
/// </summary>
public sealed class BattlePassMilestoneViewItem : ScrollViewItem<BattlePassMilestoneViewItem>
{
    /// <summary>
    /// Turns the list's index, which starts at 0, into the milestone number, which starts at 1.
    /// </summary>
    public const int MILESTONE_INDEX_OFFSET = 1;
    public const string MILESTONE_NAME = "milestone";
    public const string infiniteKey = "Generic.Infinite";
    /// <summary>
    /// The equipment type of items that are drawn with an amount and the puzzle icon.
    /// </summary>
    public const string ITEM_PART = "item.part";
    public const string GOLD_PATH = "graphicsResources/mobile/glimmerdeck/inventory/currency/gold";
    public const string GEM_PATH = "graphicsResources/mobile/glimmerdeck/inventory/currency/gem";
    public const string PROTECTOR_XP_PATH = "graphicsResources/mobile/glimmerdeck/inventory/currency/protector_xp_big";
    public const string ENERGY_PATH = "graphicsResources/mobile/glimmerdeck/inventory/currency/energy_big";

    internal CanvasText currentMilestoneText = null!;
    internal UI.Button unlockButton = null!;
    internal CanvasText unlockPriceAmountText = null!;
    internal RectTransform balloon = null!;
    internal RectTransform finalBalloonPosition = null!;
    internal MilestoneSide free = null!;
    internal MilestoneSide vip = null!;

    [InjectionPoint] private readonly ServiceBridge<IBattlePassService> battlePassService = null!;
    [InjectionPoint] private readonly ServiceBridge<IItemSupplier> itemSupplier = null!;
    [InjectionPoint] private readonly ServiceBridge<IShowGiftService> showGiftService = null!;
    [InjectionPoint] private readonly ServiceBridge<IPetsRxDataBase> pets = null!;

    /// <summary>
    /// Holds one source for each load started by the current drawing.
    /// </summary>
    private readonly List<CancellationTokenSource> cancellationTokenSources = [];
    private BattlePassMilestoneDto? data;
    private BattlePassScrollViewController? battlePassScrollViewController;
    /// <summary>
    /// Compared with milestoneIndex, so it has to count from 1 as well: in a path of 30 the last
    /// row has index 29 and milestoneIndex 30.
    /// </summary>
    private int maxMilestoneIndex;

    /// <summary>
    /// The number counted from 1, despite the name; it is -1 until the first SetData.
    /// </summary>
    public int milestoneIndex { get; private set; } = -1;

    public Action<BattlePassMilestoneViewItem>? OnUnlockButtonClicked { get; set; }

    /// <summary>
    /// With CurrentMilestone at 4, row 5 is the next to unlock and row 4 the last unlocked. Without
    /// progress the comparison is with null, so both are false.
    /// </summary>
    public bool NextToUnlock => milestoneIndex == Progress?.CurrentMilestone + 1;

    public bool LastUnlocked => milestoneIndex == Progress?.CurrentMilestone;

    public bool ShouldActivateFinalBalloon => LastUnlocked && milestoneIndex == maxMilestoneIndex;

    /// <summary>
    /// Read from the service at each use, so a redraw shows the latest answer without a new
    /// SetData.
    /// </summary>
    private UserBattlePassDto? Progress => battlePassService.Service.BattlePassStatus?.ActiveBattlePass.UserBattlePass;

    public void SetData(BattlePassMilestoneDto milestone, int index, int maxIndex, BattlePassScrollViewController list)
    {
        (data, battlePassScrollViewController) = (milestone, list);
        SceneObject.Name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", MILESTONE_NAME, index + MILESTONE_INDEX_OFFSET);
        maxMilestoneIndex = maxIndex;
        milestoneIndex = index + MILESTONE_INDEX_OFFSET;
        // Comes after the assignments, since Refresh draws from those fields.
        Refresh();
        // On the final row Refresh may just have shown the balloon through ActivateFinalBalloon,
        // and this call would hide it again.
        if (!ShouldActivateFinalBalloon)
        {
            EnableBalloon(NextToUnlock);
        }
    }

    public override void Refresh()
    {
        // Has to come first: a late load of the previous milestone would otherwise draw over this
        // one, and cancelling later would stop the loads started below.
        CancelLoads();
        currentMilestoneText.Text = milestoneIndex.ToStringLocale();
        foreach (var premium in (ReadOnlySpan<bool>)[false, true])
        {
            UpdateState(premium);
            var benefits = data?.GetBenefits(premium);
            // The row has room for one reward, so only the first is drawn; RequestCollect shows
            // each one that was granted.
            UpdateReward(benefits is { Count: > 0 } ? benefits[0] : null, premium);
        }

        UpdateUnlock();
    }

    /// <summary>Collects one side, then shows what it gave; the button is usable again whatever the answer.</summary>
    public async FrameTask RequestCollect(bool premium)
    {
        var side = Side(premium);
        // Keeps a second click from sending another request while this one is under way.
        side.CollectButton.ToggleInteractable(false);
        try
        {
            var result = await battlePassService.Service.RequestCollect(milestoneIndex, premium);
            if (!result.HasError())
            {
                // Redraws from the service's progress before the gifts are shown; after an error
                // the row stays as it is.
                Refresh();
                foreach (var benefit in result.AdvancePathResponse?.Benefits ?? [])
                {
                    showGiftService.Service.ShowGift(benefit, "", static () => { });
                }
            }
        }
        finally
        {
            // Also runs when the request throws. A pooled row reuses the button, so it must not
            // stay disabled for the next milestone.
            side.CollectButton.ToggleInteractable(true);
        }
    }

    public void UnlockButtonClicked()
    {
        // Stays disabled until EnableButtonInteraction turns it on or a redraw finds this row
        // still next.
        unlockButton.ToggleInteractable(false);
        OnUnlockButtonClicked?.Invoke(this);
    }

    public void EnableButtonInteraction(bool enabled) => unlockButton.ToggleInteractable(enabled);

    public void EnableBalloon(bool shown) => balloon.SceneObject.SetActive(shown);

    public RectTransform GetBalloon() => balloon;

    public RectTransform GetFinalBalloon() => finalBalloonPosition;

    public void ActivateFinalBalloon()
    {
        // While the list is animating, nothing is shown and nothing is tried again here, so the
        // call has to be repeated once the list is at rest.
        if (battlePassScrollViewController is { Animating: false } && ShouldActivateFinalBalloon)
        {
            balloon.Transform.Position = finalBalloonPosition.Transform.Position;
            EnableBalloon(true);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Wired here and not in Refresh, so redrawing adds no further handlers. RequestCollect
        // reads milestoneIndex at the click, so a reused row collects the milestone it now shows.
        free.CollectButton.Clicked += () => RequestCollect(premium: false).Forget();
        vip.CollectButton.Clicked += () => RequestCollect(premium: true).Forget();
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        // UpdateUnlock adds the handler back when the row is next drawn as the next milestone.
        unlockButton.Clicked -= UnlockButtonClicked;
    }

    protected override void OnDie()
    {
        // Keeps a pending load from drawing on a row that is gone.
        CancelLoads();
        base.OnDie();
    }

    private MilestoneSide Side(bool premium) => premium ? vip : free;

    private void UpdateState(bool premium)
    {
        var side = Side(premium);
        // Without progress each milestone counts as locked.
        var state = Progress?.GetMilestoneState(milestoneIndex, premium) ?? UserBattlePassDto.State.Locked;
        side.Locked.SetActive(state == UserBattlePassDto.State.Locked);
        side.Collected.SetActive(state == UserBattlePassDto.State.Collected);
        side.CollectButton.SceneObject.SetActive(state == UserBattlePassDto.State.Unlocked);
    }

    private void UpdateReward(Benefit? benefit, bool premium)
    {
        var side = Side(premium);
        if (benefit is null)
        {
            side.RewardRemoteImage.SceneObject.SetActive(false);
            side.PuzzleRewardIcon.SetActive(false);
            // A pooled row would otherwise keep the amount of the milestone it last drew.
            side.AmountText.SceneObject.SetActive(false);
            return;
        }

        side.RewardRemoteImage.SceneObject.SetActive(true);
        // Currencies have fixed pictures and are drawn at once; items and pets have to be looked
        // up first and so run as loads that can be cancelled.
        switch (benefit.GiveDesc)
        {
            case BenefitDesc.LobbyItem:
                Load(DrawItem(side, benefit, Loading()));
                break;
            case BenefitDesc.LobbyCoins:
                DrawCurrency(side, benefit, GOLD_PATH);
                break;
            case BenefitDesc.LobbyCredits:
                DrawCurrency(side, benefit, GEM_PATH);
                break;
            case BenefitDesc.GenericCurrency2:
                DrawCurrency(side, benefit, PROTECTOR_XP_PATH);
                break;
            case BenefitDesc.PetUnlock:
                side.AmountText.SceneObject.SetActive(true);
                side.PuzzleRewardIcon.SetActive(false);
                Load(DrawPet(side, benefit, Loading()));
                break;
            case BenefitDesc.PetInfiniteEnergy:
                DrawCurrency(side, benefit, ENERGY_PATH);
                break;
            default:
                // For the other kinds of reward, the icon and amount that a reused row may still
                // show are turned off.
                side.PuzzleRewardIcon.SetActive(false);
                side.AmountText.SceneObject.SetActive(false);
                side.RewardRemoteImage.ShowParent();
                break;
        }
    }

    private static void DrawCurrency(MilestoneSide side, Benefit benefit, string picture)
    {
        side.AmountText.SceneObject.SetActive(true);
        side.PuzzleRewardIcon.SetActive(false);
        side.RewardRemoteImage.SetSprite(picture);
        // Infinite energy shows a translated word in place of a number.
        side.AmountText.Text = benefit.IsInfiniteEnergy()
            ? Locales.Get(infiniteKey)
            : Convert.ToInt64(benefit.CastedValue<long>()).ToStringLocale();
    }

    private async FrameTask DrawItem(MilestoneSide side, Benefit benefit, CancellationToken token)
    {
        if (benefit.Item is not IItemReference reference)
        {
            return;
        }

        var item = await itemSupplier.Service.GetItemById(reference);
        // The lookup takes no token, so the check comes after it: the row may have moved on to
        // another milestone in the meantime.
        token.ThrowIfCancellationRequested();
        var part = item is Korvane.SDK.Services.RestCommon.Model.Items.Item full && full.HasEquipmentType(ITEM_PART);
        side.PuzzleRewardIcon.SetActive(part);
        side.AmountText.SceneObject.SetActive(part);
        if (part)
        {
            // Counts uses, not items: 2 items of 5 uses show 10, and an item with 0 uses counts as
            // 1. The cast to long comes before the product, so it cannot overflow an int.
            side.AmountText.Text = ((long)benefit.Amount * Math.Max(1, item.MaxUses)).ToStringLocale();
        }

        side.RewardRemoteImage.SetSprite(item.StoreGraphic?.Path);
    }

    private async FrameTask DrawPet(MilestoneSide side, Benefit benefit, CancellationToken token)
    {
        // Awaited before Pets is read below; the token check then drops the result if the row has
        // been redrawn.
        await pets.Service.Build(false);
        token.ThrowIfCancellationRequested();
        // The reward's value is the pet's uid, compared below as text.
        var uid = Convert.ToString(benefit.Value, CultureInfo.InvariantCulture);
        if (pets.Service.Pets?.FirstOrDefault(status => status.UserSummary?.Pet?.Uid == uid)?.UserSummary?.Pet is { } pet)
        {
            side.RewardRemoteImage.SetSprite(pet.Path + "/full_body");
            side.AmountText.Text = pet.Translated?.Name ?? "";
        }
    }

    private void UpdateUnlock()
    {
        unlockPriceAmountText.Text = (battlePassService.Service.BattlePassStatus?.UnlockPriceAmount ?? 0).ToStringLocale();
        // Removed before it may be added, so repeated drawings leave one handler at most and a
        // click is reported once. Removing an absent handler does nothing.
        unlockButton.Clicked -= UnlockButtonClicked;
        var next = NextToUnlock;
        unlockButton.SceneObject.SetActive(next);
        unlockButton.ToggleInteractable(next);
        if (next)
        {
            unlockButton.Clicked += UnlockButtonClicked;
        }
        else
        {
            // Hidden first, then shown again only if this row is the last of a finished path. The
            // next row's balloon is left to SetData.
            EnableBalloon(false);
            ActivateFinalBalloon();
        }
    }

    /// <summary>
    /// Registers the source before the load starts, so that CancelLoads can reach it.
    /// </summary>
    private CancellationToken Loading()
    {
        var source = new CancellationTokenSource();
        cancellationTokenSources.Add(source);
        return source.Token;
    }

    // A load abandoned for a newer drawing ends quietly; any other failure goes to the log of unobserved faults.
    private static void Load(FrameTask load) => load.Forget(fault =>
    {
        if (fault is not OperationCanceledException)
        {
            EngineLog.Exception(fault);
        }
    });

    /// <summary>
    /// Cancelling only sets the tokens; each load stops when it next checks its own. Clearing the
    /// list makes a repeated call harmless.
    /// </summary>
    private void CancelLoads()
    {
        foreach (var source in cancellationTokenSources)
        {
            source.Cancel();
        }

        cancellationTokenSources.Clear();
    }
}
