using static Quorrel.UI.WidgetToast;

namespace Quorrel.UI;

/// <summary>One toast to show: how long it stays, and what runs when the player taps it away.</summary>
public abstract class ToastData(float delay, OnManualDismissDelegate? onManualDismiss = null)
{
    /// <summary>Seconds on screen.</summary>
    public float Delay { get; } = delay;

    public OnManualDismissDelegate? OnManualDismiss { get; } = onManualDismiss;
}

/// <summary>A notice with an icon for its kind, a title and a message.</summary>
public sealed class MessageToastData : ToastData
{
    private const string IconPrefix = "ico-";

    public MessageToastData(MessageType type, string? title, string? message, float delay, OnManualDismissDelegate? onManualDismiss = null)
        : base(delay, onManualDismiss)
    {
        (Type, Title, Message) = (type, title ?? "", message ?? "");
        (IconName, IconScale) = type switch
        {
            MessageType.Chat => (IconPrefix + "chat", Vector2.One),
            MessageType.Info => (IconPrefix + "info", Vector2.One),
            MessageType.Warning => (IconPrefix + "cuidado", new Vector2(2)),
            MessageType.Error => (IconPrefix + "peligro", new Vector2(2)),
            MessageType.Gift => (IconPrefix + "regalo", Vector2.One),
            _ => (IconPrefix, Vector2.One),
        };
    }

    public enum MessageType
    {
        Chat,
        Info,
        Warning,
        Error,
        Gift,
    }

    public MessageType Type { get; }

    public string Title { get; }

    public string Message { get; }

    public string IconName { get; }

    public Vector2 IconScale { get; }
}

/// <summary>A friend who has just come online; a tap asks for the friend's profile.</summary>
public sealed class FriendToastData(long friendId, string? friendNickname, float delay) : ToastData(delay)
{
    public long friendId { get; } = friendId;

    public string friendNickname { get; } = friendNickname ?? "";
}

/// <summary>A question answered yes or no on the toast itself.</summary>
public sealed class DecisionToastData(string? message, Action? onAccepted, Action? onRejected, float delay) : ToastData(delay)
{
    public string Message { get; } = message ?? "";

    public Action? OnAccepted { get; } = onAccepted;

    public Action? OnRejected { get; } = onRejected;
}

/// <summary>An achievement the server awarded, with its points and coins; nothing in the game makes one yet.</summary>
public sealed class AchievementToastData(Rewards.AchievementSimple achievement, float delay) : ToastData(delay)
{
    public Rewards.AchievementSimple Achievement { get; } = achievement;
}
