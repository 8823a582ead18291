/*
 * Draws one mission and turns its two buttons into signals. SetData fills the widgets and
 * remembers the mission; a click then puts that mission into a signal, disables the button and
 * publishes. The button comes back only through the signal's success or error callback, so whoever
 * handles the signal must call one of them. OnAwake attaches these callbacks once, because the
 * same two signal objects serve each click.
 */
using System.Globalization;
using Korvane.SDK.Services.RestCommon.Model.Benefits;
using Quorrel.Lobby;

namespace Quorrel.Missions;

/// <summary>One daily mission of the popup: what to do, how far it is, what it pays, and its collect and swap buttons.</summary>
public sealed class DailyMissionItem : Actor
{
    public const string CATEGORY_PATH = "graphicsResources/mobile/glimmerdeck/missions/missions_archetype/{0}";

    /// <summary>
    /// The widgets are assigned from outside; the two buttons must be set before OnAwake, which
    /// subscribes to their clicks.
    /// </summary>
    internal CanvasText descriptionText = null!;
    internal CanvasSlider progressSlider = null!;
    internal CanvasText progressText = null!;
    internal RemoteImage categoryImage = null!;
    internal SceneObject completedLayer = null!;
    internal SceneObject inProgressLayer = null!;
    internal SceneObject notificationBadge = null!;
    internal SceneObject softCurrencyReward = null!;
    internal CanvasText softCurrencyAmount = null!;
    internal SceneObject hardCurrencyReward = null!;
    internal CanvasText hardCurrencyAmount = null!;
    internal SceneObject battlePassCurrencyReward = null!;
    internal CanvasText battlePassCurrencyAmount = null!;
    internal UI.Button collectButton = null!;
    internal UI.Button cancelButton = null!;

    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;
    [InjectionPoint] private readonly ServiceBridge<IDailyMissionsCacheProgress> progressCache = null!;
    [InjectionPoint] private readonly ServiceBridge<IMissionsProvider> missionsProvider = null!;

    private readonly CollectDailyMissionSignal collectSignal = new();
    private readonly CancelDailyMissionSignal cancelSignal = new();

    /// <summary>
    /// Null until the first SetData, and sent with both signals.
    /// </summary>
    public UserMission? Mission { get; private set; }

    public void SetData(UserMission userMission)
    {
        Mission = userMission;
        categoryImage.SetSprite(string.Format(CultureInfo.InvariantCulture, CATEGORY_PATH, userMission.Mission?.Category?.Uid));
        // The look follows the mission's status and not the numbers below, so a full bar alone
        // does not show the completed layer.
        var completed = userMission.Status == MissionStatus.Completed;
        completedLayer.SetActive(completed);
        inProgressLayer.SetActive(!completed);
        descriptionText.Text = userMission.Mission?.Translated?.Description ?? "";

        var (value, maximum) = Progress(userMission);
        progressSlider.MaxValue = maximum;
        progressSlider.Value = value;
        progressText.Text = Quorrel.Assets.LocalesExtensions.Digits(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, maximum));

        // A mission without benefits still goes through DrawRewards, which hides the rewards left
        // from the mission shown before.
        DrawRewards(userMission.Mission?.Benefits ?? []);
        notificationBadge.SetActive(progressCache.Service.NewMissions.Contains(userMission));
        cancelButton.SceneObject.SetActive(CancellationsAvailable());
    }

    public void CollectMission()
    {
        // Disabled before publishing, so a second click cannot send the mission again and a
        // handler that answers at once can still enable the button.
        collectButton.ToggleInteractable(false);
        collectSignal.userMission = Mission;
        signalBus.Service.Publish(collectSignal);
    }

    public void CancelMission()
    {
        cancelButton.ToggleInteractable(false);
        cancelSignal.UserMission = Mission;
        signalBus.Service.Publish(cancelSignal);
    }

    /// <summary>A mission whose quest needs no events is shown as needing one, and the fault is logged.</summary>
    public static (int Value, int Maximum) Progress(UserMission mission) => Progress(
        mission.Mission?.AmountOfQuestToComplete ?? 0, mission.GetMaxEvents(), mission.AmountOfQuestCompleted, mission.GetNumEventsAchieved());

    /// <summary>
    /// Counts in events over the whole mission. With 3 quests of 5 events, 1 quest done and 2
    /// events achieved, the value is 2 + 1 * 5 = 7 and the maximum 15.
    /// </summary>
    public static (int Value, int Maximum) Progress(int questsToComplete, int maxEvents, int questsCompleted, int eventsAchieved)
    {
        if (maxEvents == 0)
        {
            KVLog.F(LogCat.Missions, null, "Max missions events are 0");
            // With 1 event a quest, the bar counts whole quests: 2 of 3 done gives 2/3 instead of
            // 0/0.
            maxEvents = 1;
        }

        var maximum = questsToComplete * maxEvents;
        // The cap keeps events achieved beyond the last quest from showing more than the maximum,
        // such as 17/15.
        return (Math.Min(eventsAchieved + questsCompleted * maxEvents, maximum), maximum);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        collectSignal.OnSuccess += _ => collectButton.ToggleInteractable(true);
        collectSignal.OnError += _ => collectButton.ToggleInteractable(true);
        // A swap may have used up the last cancellation, so the button is enabled again only while
        // some are left. The collect button has no such limit.
        cancelSignal.OnSuccess += _ => cancelButton.ToggleInteractable(CancellationsAvailable());
        cancelSignal.OnError += _ => cancelButton.ToggleInteractable(CancellationsAvailable());
        collectButton.Clicked += CollectMission;
        cancelButton.Clicked += CancelMission;
    }

    /// <summary>
    /// False as well while there is no daily missions service, which hides the cancel button in
    /// SetData.
    /// </summary>
    private bool CancellationsAvailable() => missionsProvider.Service.DailyMissionsService?.CancellationsAvailable() ?? false;

    private void DrawRewards(List<Benefit> benefits)
    {
        // The rewards are hidden first because the item can be filled again, and the loop only
        // switches widgets on.
        softCurrencyReward.SetActive(false);
        hardCurrencyReward.SetActive(false);
        battlePassCurrencyReward.SetActive(false);
        foreach (var benefit in benefits)
        {
            // Only three currencies have a widget; other benefits give a null pair and are not
            // shown. Two benefits of the same currency share one widget, which keeps the amount of
            // the later one.
            var (widget, amount) = benefit.GiveDesc switch
            {
                BenefitDesc.LobbyCoins => (softCurrencyReward, softCurrencyAmount),
                BenefitDesc.LobbyCredits => (hardCurrencyReward, hardCurrencyAmount),
                BenefitDesc.GenericCurrency3 => (battlePassCurrencyReward, battlePassCurrencyAmount),
                _ => ((SceneObject?)null, (CanvasText?)null),
            };
            if (widget is not null && amount is not null)
            {
                widget.SetActive(true);
                amount.Text = Quorrel.Assets.LocalesExtensions.Digits(Convert.ToString(benefit.Value, CultureInfo.InvariantCulture) ?? "");
            }
        }
    }
}

/// <summary>Takes the place of the list once every mission of the day is collected.</summary>
public sealed class AllDailyMissionsCompletedItem : Actor
{
    internal CanvasText descriptionText = null!;

    public void SetData(int missionsNumber) => descriptionText.Text = Locales.Get(DailyMissionsPopup.ALL_COMPLETED_KEY, missionsNumber, missionsNumber);
}
