using Quorrel.Missions;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>The day's missions as cards on a dialog, the countdown to the next set above them and the swaps left below.</summary>
internal static class DailyMissionsPopupTemplate
{
    public const string ItemPath = "Templates/Missions/DailyMissionItem";
    public const string AllCompletedPath = "Templates/Missions/AllDailyMissionsCompletedItem";
    public const string ToastPath = "Templates/Missions/DailyMissionToast";

    public static DailyMissionsPopup Build()
    {
        var timer = Kit.Row(Kit.Glyph(Icons.Clock, 40), Kit.Text("TimerText", TextStyle.Label).As(out var timerText)).Named("Timer").Gap(Sizes.Tight);
        var list = Kit.Column().Named("Missions").Gap(Sizes.Gap).Width(820);
        var rerolls = Kit.Row(Kit.Glyph(Icons.Refresh, 40), Kit.Label("DailyMissionsPopup.Rerolls", TextStyle.Caption),
            Kit.Text("RemainingRerolls", TextStyle.Label).As(out var rerollsText)).Named("Rerolls").Gap(Sizes.Tight);
        var close = Kit.CloseButton();
        var root = Kit.Dialog(nameof(DailyMissionsPopup), "DailyMissionsPopup.Title", timer, list, rerolls, close);
        var popup = root.Add(new DailyMissionsPopup
        {
            itemTemplate = Redirector.LoadResource<Template>(ItemPath)!,
            allCompletedTemplate = Redirector.LoadResource<Template>(AllCompletedPath)!,
            listContainer = list.Transform,
            timerText = timerText,
            remainingRerollsText = rerollsText,
        });
        close.Clicked += popup.Exit;
        return popup;
    }

    /// <summary>One mission: its badge, what to do, its bar, what it pays, and its buttons.</summary>
    public static SceneObject BuildItem()
    {
        var badge = Kit.RemotePicture("CategoryImage").Size(112);
        var bar = Kit.ProgressBar("Progress", Tone.Go.Face, height: 36).Grow();
        var barText = Kit.Text("ProgressText", TextStyle.Caption).Tinted(Color.White).Outlined(Tone.Go.Edge);
        var (coins, coinsAmount) = Reward("SoftCurrencyReward", Icons.Coin);
        var (gems, gemsAmount) = Reward("HardCurrencyReward", Icons.Gem);
        var (progress, progressAmount) = Reward("BattlePassCurrencyReward", Icons.Star);
        var collect = Kit.SmallButton("CollectButton", "DailyMissionsPopup.Collect", Tone.Go);
        var swap = Kit.SmallButton("CancelButton", "DailyMissionsPopup.Swap", Tone.Info, Icons.Refresh);
        var isNew = Kit.Badge("NewBadge", Tone.Danger).Holding(Kit.Label("DailyMissionsPopup.New", TextStyle.Caption).Tinted(Color.White))
            .At(Placement.TopLeft, -8, 8).Hidden();
        var inProgress = Kit.Row(swap).Named("InProgress");
        var completed = Kit.Row(collect).Named("Completed").Hidden();
        var body = Kit.Column(
            // A long mission wraps at its size, its lines balanced, rather than shrink to the card's edge.
            Kit.Text("Description", TextStyle.Label.Wrapped).Left().Tinted(Palette.Ink).As(out var description),
            Kit.Stack("Bar", bar.Fill(), barText).Height(48),
            Kit.Row(coins, gems, progress, Kit.Spacer().Grow(), inProgress, completed).Named("Footer").Gap(Sizes.Gap)).Grow().Gap(Sizes.Tight);
        var card = Kit.Panel("DailyMissionItem", Kit.Row(badge, body).Gap(Sizes.Gap)).Width(820);
        card.Holding(isNew);
        card.Add(new DailyMissionItem
        {
            descriptionText = description,
            progressSlider = bar,
            progressText = barText,
            categoryImage = badge,
            completedLayer = completed.SceneObject,
            inProgressLayer = inProgress.SceneObject,
            notificationBadge = isNew.SceneObject,
            softCurrencyReward = coins.SceneObject,
            softCurrencyAmount = coinsAmount,
            hardCurrencyReward = gems.SceneObject,
            hardCurrencyAmount = gemsAmount,
            battlePassCurrencyReward = progress.SceneObject,
            battlePassCurrencyAmount = progressAmount,
            collectButton = collect,
            cancelButton = swap,
        });
        return card.SceneObject;
    }

    public static SceneObject BuildAllCompleted()
    {
        var text = Kit.Text("Description", TextStyle.Body);
        var panel = Kit.Panel("AllDailyMissionsCompletedItem", Kit.Icon(Icons.Trophy, 160), text).Width(820);
        panel.Add(new AllDailyMissionsCompletedItem { descriptionText = text });
        return panel.SceneObject;
    }

    /// <summary>The lobby's small card of one mission's progress; it turns green once the mission is done.</summary>
    public static SceneObject BuildToast()
    {
        var icon = Kit.RemotePicture("CategoryIcon").Size(Sizes.Icon);
        // Gold as on the daily missions button whose news it brings, so that a full bar still shows on the green of a mission done.
        var bar = Kit.ProgressBar("Progress", Palette.Gold, height: 28).Grow();
        var barText = Kit.Text("ProgressText", TextStyle.Caption with { Size = 24 }).Tinted(Color.White).Outlined(Tone.Zone(2).Edge);
        // A long mission breaks into two lines before it shrinks, as it has no more room than the button it covers.
        var description = Kit.Text("Description", TextStyle.Caption).Left();
        (description.Wrap, description.WrapBelow) = (true, 0);
        // The slab is sliced to the toast, as large as the daily missions button, so that its corners keep their round.
        var background = Kit.Picture("Background", Art.Sprite("Missions/toast")).Fill();
        (background.PreserveAspect, background.Type) = (false, ImageType.Sliced);
        var toast = Kit.Stack("DailyMissionToast", background,
            Kit.Row(icon, Kit.Column(description.Height(76), Kit.Stack("Bar", bar.Fill(), barText).Height(32)).Grow().Gap(6))
                .Fill(new Insets(Sizes.Gap, Sizes.Gap, 6, 6 + Sizes.SlabEdge)).Gap(Sizes.Tight))
            .Size(LobbyFeatureButtonsTemplate.Width, LobbyFeatureButtonsTemplate.Height);
        toast.Add(new DailyMissionToast
        {
            categoryIcon = icon,
            background = background,
            defaultSprite = Art.Sprite("Missions/toast"),
            completedSprite = Art.Sprite("Missions/toast-completed"),
            descriptionText = description,
            defaultTextColor = Palette.Ink,
            // Ink reads on the green of a mission done, where white without an outline was faint.
            completedTextColor = Palette.Ink,
            progressBar = bar,
            progressText = barText,
        });
        return toast.SceneObject;
    }

    public static void Register()
    {
        PackagedResources.Register(ItemPath, () => new Template("DailyMissionItem", BuildItem));
        PackagedResources.Register(AllCompletedPath, () => new Template("AllDailyMissionsCompletedItem", BuildAllCompleted));
        PackagedResources.Register(ToastPath, () => new Template("DailyMissionToast", BuildToast));
        Views.Register(Build);
    }

    private static (Component Widget, CanvasText Amount) Reward(string name, Sprite icon)
    {
        // The card is a pale plate on the cream dialog: white figures would vanish on it.
        var amount = Kit.Text(name + "Amount", TextStyle.Label).Tinted(Palette.Ink);
        return (Kit.Amount(amount, icon, 48).Named(name), amount);
    }
}
