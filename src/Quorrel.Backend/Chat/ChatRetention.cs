namespace Quorrel.Backend.Chat;

/// <summary>
/// How many lines the chat keeps, the newest, so that what others send a player never grows without end: each new line lets go of
/// the oldest past these. Every bound is well above the fifty lines of a private history and the page of a room that a player is
/// shown, so what he sees stays whole.
/// </summary>
internal static class ChatRetention
{
    /// <summary>
    /// Private lines kept for one receiver from those he never wrote to and is no friend of. A conversation of his own, with a friend
    /// or with one he answered, keeps to its own bound alone, so that no flood of strangers' lines reaches it.
    /// </summary>
    public const int PrivateLinesPerReceiver = 1000;

    /// <summary>Private lines kept between two players, both ways.</summary>
    public const int LinesPerConversation = 300;

    /// <summary>Lines kept for one lobby room, two of its pages.</summary>
    public const int LinesPerRoom = 500;

    /// <summary>Lets go of what a private line from the sender to the receiver has pushed past the bounds.</summary>
    public static void TrimPrivate(Database database, long sender, long receiver)
    {
        database.Execute($"""
            DELETE FROM private_messages WHERE id IN (
                SELECT id FROM private_messages
                WHERE (sender_id = {sender} AND receiver_id = {receiver}) OR (sender_id = {receiver} AND receiver_id = {sender})
                ORDER BY sent_at DESC, id DESC LIMIT -1 OFFSET {LinesPerConversation})
            """);
        TrimStrangers(database, receiver);
    }

    /// <summary>
    /// Past the receiver's bound, the stranger who holds the most of his lines loses his oldest first: a flood from many accounts
    /// wears down its own lines before a stranger who wrote once loses his.
    /// </summary>
    private static void TrimStrangers(Database database, long receiver)
    {
        var strangers = database.Query(
            $"""
            SELECT p.sender_id AS sender, count(*) AS lines FROM private_messages p
            WHERE p.receiver_id = {receiver}
              AND NOT EXISTS (SELECT 1 FROM friends f WHERE f.owner_id = {receiver} AND f.friend_id = p.sender_id)
              AND NOT EXISTS (SELECT 1 FROM private_messages o WHERE o.sender_id = {receiver} AND o.receiver_id = p.sender_id)
            GROUP BY p.sender_id
            """,
            row => (Sender: row.Long("sender"), Lines: row.Long("lines")));
        var past = strangers.Sum(stranger => stranger.Lines) - PrivateLinesPerReceiver;
        while (past > 0)
        {
            var most = strangers.MaxBy(stranger => stranger.Lines);
            var cut = Math.Min(past, most.Lines - strangers.Where(stranger => stranger.Sender != most.Sender).Select(stranger => stranger.Lines).DefaultIfEmpty(0).Max() + 1);
            database.Execute($"""
                DELETE FROM private_messages WHERE id IN (
                    SELECT id FROM private_messages WHERE sender_id = {most.Sender} AND receiver_id = {receiver} ORDER BY sent_at, id LIMIT {cut})
                """);
            strangers[strangers.IndexOf(most)] = most with { Lines = most.Lines - cut };
            past -= cut;
        }
    }

    /// <summary>Lets go of the room's lines past its bound.</summary>
    public static void TrimRoom(Database database, string room) => database.Execute($"""
        DELETE FROM chat_messages WHERE room = {room} AND seq IN (
            SELECT seq FROM chat_messages WHERE room = {room} ORDER BY seq DESC LIMIT -1 OFFSET {LinesPerRoom})
        """);
}
