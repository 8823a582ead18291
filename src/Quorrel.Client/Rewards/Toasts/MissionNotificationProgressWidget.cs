namespace Quorrel.Rewards;

/// <summary>The progress toast of a mission.</summary>
public class MissionNotificationProgressWidget : NotificationProgressWidget;
