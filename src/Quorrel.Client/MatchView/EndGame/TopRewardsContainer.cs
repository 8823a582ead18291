/*
 * Lays out up to three reward icons, revealing a place only when a reward is put in it. Initialize
 * hides all three, so it has to run before AddMainReward and AddOtherRewards, or it would hide
 * what they showed.
 */
namespace Quorrel.MatchView;

/// <summary>Three places for rewards: the main one in the centre, two others beside it.</summary>
public sealed class TopRewardsContainer : Actor
{
    internal EndGameRewardIcon leftRewardIcon = null!;
    internal EndGameRewardIcon centerRewardIcon = null!;
    internal EndGameRewardIcon rightRewardIcon = null!;

    public void Initialize()
    {
        leftRewardIcon.SceneObject.SetActive(false);
        centerRewardIcon.SceneObject.SetActive(false);
        rightRewardIcon.SceneObject.SetActive(false);
    }

    public void AddMainReward(EndGameReward reward, EndGamePopup popup) => Show(centerRewardIcon, reward, popup);

    public void AddOtherRewards(EndGameReward first, EndGameReward second, EndGamePopup popup)
    {
        // A zero total leaves its place hidden: totals of 0 and 50 show the left icon alone.
        if (first.TotalAmount != 0)
        {
            Show(rightRewardIcon, first, popup);
        }

        if (second.TotalAmount != 0)
        {
            Show(leftRewardIcon, second, popup);
        }
    }

    private static void Show(EndGameRewardIcon icon, EndGameReward reward, EndGamePopup popup)
    {
        icon.SceneObject.SetActive(true);
        icon.Initialize(reward, popup);
    }
}
