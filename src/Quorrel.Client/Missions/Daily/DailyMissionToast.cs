/*
 * Shows a mission's progress on a small widget, and chooses the completed look from the numbers
 * and not from the mission's status. UpdateToast recomputes everything from the mission it is
 * given and keeps nothing between calls.
 */
using System.Globalization;
using Quorrel.UI;

namespace Quorrel.Missions;

/// <summary>The small widget that shows one daily mission's progress, in its completed look once it is done.</summary>
public class DailyMissionToast : Actor
{
    /// <summary>
    /// Each widget is optional: UpdateToast skips those left null.
    /// </summary>
    internal RemoteImage? categoryIcon;
    internal Image? background;
    internal Sprite? defaultSprite;
    internal Sprite? completedSprite;
    internal CanvasText? descriptionText;
    internal Color defaultTextColor = Color.White;
    internal Color completedTextColor = Color.White;
    internal CanvasSlider? progressBar;
    internal CanvasText? progressText;

    public void UpdateToast(UserMission mission)
    {
        categoryIcon?.SetSprite(string.Format(CultureInfo.InvariantCulture, DailyMissionItem.CATEGORY_PATH, mission.Mission?.Category?.Uid));
        // At least 1, so a mission whose quests need no events is counted in whole quests.
        var events = Math.Max(mission.GetMaxEvents(), 1);
        var maximum = (mission.Mission?.AmountOfQuestToComplete ?? 0) * events;
        // With 2 quests of 4 events, 1 quest done and 3 events achieved, this is 3 + 4 * 1 = 7 of
        // 8, not yet completed; one more event makes 8 of 8.
        var current = Math.Min(mission.GetNumEventsAchieved() + events * mission.AmountOfQuestCompleted, maximum);
        var completed = current == maximum;
        if (background is not null)
        {
            background.Sprite = completed ? completedSprite : defaultSprite;
        }

        if (descriptionText is not null)
        {
            descriptionText.Color = completed ? completedTextColor : defaultTextColor;
            descriptionText.Text = mission.Mission?.Translated?.Description ?? "";
        }

        if (progressBar is not null)
        {
            progressBar.MaxValue = maximum;
            progressBar.Value = current;
        }

        progressText?.Text = LocalesExtensions.Digits(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, maximum));
    }
}
