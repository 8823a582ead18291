namespace Quorrel.Data;

[Name("quorrel_recent_players")]
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class QuorrelRecentPlayersUserSettings
    : SettingsGroup<QuorrelRecentPlayersUserSettings, QuorrelRecentPlayersUserSettingsChangedEvent>
{
    private const int MaxRecentPlayers = 15;

    [HashableField("recentPlayers")] private List<RecentPlayer>? recentPlayers;

    /// <summary>The live list, the most recently met first; null until the user settings exist.</summary>
    public static List<RecentPlayer>? RecentPlayers => Current is { } group ? group.recentPlayers ??= [] : null;

    /// <summary>Remembers the players of a match, but for the own <paramref name="userId"/>, and writes the list at once.</summary>
    public static void AddRecentPlayers(IEnumerable<(long Id, string Nickname)> players, long userId)
    {
        if (RecentPlayers is not { } recent)
            return;

        foreach (var (id, nickname) in players.Where(player => player.Id != userId))
        {
            recent.RemoveAll(player => player.Id == id);
            if (recent.Count >= MaxRecentPlayers)
                recent.RemoveAt(recent.Count - 1);

            recent.Insert(0, new RecentPlayer { Id = id, Nickname = nickname });
        }

        Instance.NotifyPropertyChanged();
        Instance.Definition.SaveDeviceSettings(updateDirty: false, Instance.Info.Bucket);
    }
}

public sealed class QuorrelRecentPlayersUserSettingsChangedEvent : BaseSettingsChangedEvent<QuorrelRecentPlayersUserSettings>;

[CaseBehaviour(CaseBehaviourType.None)]
public sealed class RecentPlayer : Hashable
{
    [HashableField("id", -1)] public long Id { get; init; } = -1;
    [HashableField("nickname")] public string Nickname { get; init; } = "";
}
