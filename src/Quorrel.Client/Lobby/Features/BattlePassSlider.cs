/*
 * Draws the battle pass meter from the service's current status, holding no progress of its own.
 * Callers such as BattlePassButton ask for the bar and the milestone number separately, and each
 * method does nothing while there is no status.
 */
using System.Globalization;
using Quorrel.Missions;

namespace Quorrel.Lobby;

/// <summary>The battle pass meter: progress towards the next milestone, and that milestone's number.</summary>
public sealed class BattlePassSlider : Actor
{
    public const string COMPLETED_KEY = "BattlePass.Completed";
    public const int NEXT_MILESTONE_OFFSET = 1;
    public const string SEPARATOR = "/";

    internal CanvasSlider slider = null!;
    internal CanvasText? currentMilestoneText;
    internal CanvasText milestoneValueText = null!;

    [InjectionPoint] private readonly ServiceBridge<IBattlePassService> battlePassService = null!;

    public void UpdateProgress()
    {
        if (battlePassService.Service.BattlePassStatus is not { } status)
        {
            return;
        }

        if (status.BattlePassCompleted())
        {
            SetCompletedSlider();
            return;
        }

        // A progression of 30 with a price of 100 shows "30/100" and sets the bar to 30 out of
        // 100.
        long value = status.GetCurrentMilestoneProgression();
        int maximum = status.ProgressPriceAmount;
        milestoneValueText.Text = LocalesExtensions.Digits(string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}", value, SEPARATOR, maximum));
        slider.MaxValue = maximum;
        slider.Value = value;
    }

    /// <summary>
    /// A range of 1 with a value of 1 fills the bar whatever the last milestone's price was.
    /// </summary>
    public void SetCompletedSlider()
    {
        slider.MaxValue = 1;
        slider.Value = 1;
        milestoneValueText.Text = Locales.Get(COMPLETED_KEY);
    }

    public void UpdateCurrentMilestoneText()
    {
        if (currentMilestoneText is not { SceneObject.ActiveInHierarchy: true } text || battlePassService.Service.BattlePassStatus is not { } status)
        {
            return;
        }

        var current = status.ActiveBattlePass.UserBattlePass?.CurrentMilestone ?? 0;
        // With current milestone 3, an advanceable pass shows 4 and any other state shows 3. A
        // user without a pass record counts as milestone 0.
        text.Text = LocalesExtensions.Digits((status.CurrentState == BattlePassService.State.Advanceable ? current + NEXT_MILESTONE_OFFSET : current).ToString(CultureInfo.InvariantCulture));
    }
}
