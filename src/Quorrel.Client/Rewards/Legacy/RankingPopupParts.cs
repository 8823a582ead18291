using KorvaneLib;
using Quorrel.Assets;
using Quorrel.LegacyUI;

namespace Quorrel.Rewards;

/// <summary>What the two weekly ranking popups and their rows share: the countdown, an item prize's picture, the medals and the faces.</summary>
internal static class RankingPopupParts
{
    /// <summary>Counts down to a moment of the server's clock, moved once by the offset between the two clocks.</summary>
    public static void StartCountdown(Node popup, long serverEnd)
    {
        if (popup.GetChildWidget<TimerWidget>("LabelTitleNextReward") is { } timer)
        {
            var end = GameClient.Current?.GetOffsetedTimeSpanInMiliSeconds(serverEnd) ?? serverEnd;
            timer.Init(TimerWidget.TimerMode.CountDown, TimeUtils.CurrentTimeMillis(), end, TimerWidget.ProgressDirection.Right);
        }
    }

    /// <summary>
    /// Shows the countdown to this week's close over this week's page only: over last week's, which is over, it would read as if
    /// that week were still running. The timer runs on while hidden.
    /// </summary>
    public static void ShowCountdown(Node popup, bool shown)
    {
        popup.GetChildSceneObject("LabelEndsIn")?.SetActive(shown);
        popup.GetChildSceneObject("LabelTitleNextReward")?.SetActive(shown);
    }

    public static void ShowItem(ToolkitText? label, ToolkitSprite? sprite, string title, string? picture)
    {
        label?.Text = title;
        if (sprite is not null && picture is not null)
        {
            var remote = sprite.GetOrAddComponent<RemoteSprite>();
            remote.CacheType = CacheType.ExpireTime;
            remote.SetSprite(picture);
        }
    }

    /// <summary>Shows the medal of places 1 to 3 under its name, and hides it for any other place.</summary>
    public static void ShowMedal(ToolkitSprite? medal, int place, string first, string second, string third)
    {
        if (medal is null)
        {
            return;
        }

        var name = place switch
        {
            1 => first,
            2 => second,
            3 => third,
            _ => null,
        };
        medal.SceneObject.SetActive(name is not null);
        if (name is not null)
            medal.SetSprite(name);
    }

    public static void ShowFace(AvatarRemoteSprite? avatar, long accountId) =>
        avatar?.SetAvatarSprite(accountId, AvatarType.MediumAvatar, null);
}
