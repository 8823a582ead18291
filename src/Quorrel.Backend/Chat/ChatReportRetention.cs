namespace Quorrel.Backend.Chat;

/// <summary>
/// How many reports the chat keeps, so that what reporters send never grows without end: a report keeps its complaint and the chat
/// it quotes (<see cref="ChatModeration.MaxComplaintLength"/> and <see cref="ChatModeration.MaxChatLength"/> characters at most), a
/// reporter his newest <see cref="KeptPerReporter"/>, the host the newest <see cref="KeptInAll"/> of everyone's, none older than
/// <see cref="KeptFor"/>; each new report lets go of the oldest past them, with the players it named.
/// </summary>
internal static class ChatReportRetention
{
    /// <summary>Well above the reports a player makes in a day, which weigh for a day only.</summary>
    public const int KeptPerReporter = 10;

    public const int KeptInAll = 2_000;

    public static readonly TimeSpan KeptFor = TimeSpan.FromDays(30);

    /// <summary>Lets go of what a new report of the reporter has pushed past the bounds.</summary>
    public static void Trim(Database database, long reporter, DateTimeOffset now)
    {
        database.Execute($"""
            DELETE FROM chat_reports WHERE id IN (
                SELECT id FROM chat_reports WHERE reporter_id = {reporter} ORDER BY id DESC LIMIT -1 OFFSET {KeptPerReporter})
            """);
        database.Execute($"DELETE FROM chat_reports WHERE id IN (SELECT id FROM chat_reports ORDER BY id DESC LIMIT -1 OFFSET {KeptInAll})");
        database.Execute($"DELETE FROM chat_reports WHERE created < {now - KeptFor}");
    }
}
