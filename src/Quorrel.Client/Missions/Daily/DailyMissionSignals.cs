namespace Quorrel.Missions;

public enum DailyMissionOrder
{
    Default = 0,
    CompletedFirst = 1,
}

/// <summary>The player presses collect on a daily mission.</summary>
public sealed class CollectDailyMissionSignal : Signal
{
    public UserMission? userMission { get; set; }

    public Action<UserMission>? OnSuccess { get; set; }

    public Action<string?>? OnError { get; set; }
}

/// <summary>The player discards a daily mission.</summary>
public sealed class CancelDailyMissionSignal : Signal
{
    public UserMission? UserMission { get; set; }

    public Action<bool>? OnSuccess { get; set; }

    public Action<string?>? OnError { get; set; }
}

/// <summary>A daily mission has been completed.</summary>
public sealed class CompletedDailyMissionSignal : Signal;
