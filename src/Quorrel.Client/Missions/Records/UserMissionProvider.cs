namespace Quorrel.Missions;

/// <summary>One slot of a mission list; without a user mission it is an empty slot.</summary>
public sealed class UserMissionProvider(UserMission? userMission) : LegacyUI.UITypes.DataProvider
{
    public UserMission? UserMission { get; } = userMission;
}

/// <summary>The order of every mission list: events before normal missions, collected ones last, then by slot; empty slots sink.</summary>
public sealed class UserMissionComparer : IComparer<UserMissionProvider>
{
    public static UserMissionComparer Instance { get; } = new();

    public int Compare(UserMissionProvider? x, UserMissionProvider? y)
    {
        if (x?.UserMission is not { } a)
            return ReferenceEquals(x, y) ? 0 : 1;
        if (y?.UserMission is not { } b)
            return -1;

        var (typeA, typeB) = (a.Mission?.Type ?? MissionType.Unknown, b.Mission?.Type ?? MissionType.Unknown);
        if (typeA != typeB)
            return typeB.CompareTo(typeA);

        if (a.Status != b.Status)
        {
            if (a.Status == MissionStatus.Collected)
                return 1;
            if (b.Status == MissionStatus.Collected)
                return -1;
        }

        return a.Position.CompareTo(b.Position);
    }
}
