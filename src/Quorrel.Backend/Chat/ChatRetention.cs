namespace Quorrel.Backend.Chat;

/// <summary>
/// How many lines the chat keeps, the newest, so that what others send a player never grows without end: each new line lets go of
/// the oldest past these. Every bound is well above the fifty lines of a private history and the page of a room that a player is
/// shown, so what he sees stays whole.
/// </summary>
internal static class ChatRetention
{
    /// <summary>Private lines kept for one receiver, whoever sent them.</summary>
    public const int PrivateLinesPerReceiver = 1000;

    /// <summary>Private lines kept between two players, both ways.</summary>
    public const int LinesPerConversation = 300;

    /// <summary>Lines kept for one lobby room, two of its pages.</summary>
    public const int LinesPerRoom = 500;

    /// <summary>Lets go of what a private line from the sender to the receiver has pushed past the bounds.</summary>
    public static void TrimPrivate(Database database, long sender, long receiver)
    {
        database.Execute($"""
            DELETE FROM private_messages WHERE receiver_id = {receiver} AND id IN (
                SELECT id FROM private_messages WHERE receiver_id = {receiver} ORDER BY sent_at DESC, id DESC LIMIT -1 OFFSET {PrivateLinesPerReceiver})
            """);
        database.Execute($"""
            DELETE FROM private_messages WHERE id IN (
                SELECT id FROM private_messages
                WHERE (sender_id = {sender} AND receiver_id = {receiver}) OR (sender_id = {receiver} AND receiver_id = {sender})
                ORDER BY sent_at DESC, id DESC LIMIT -1 OFFSET {LinesPerConversation})
            """);
    }

    /// <summary>Lets go of the room's lines past its bound.</summary>
    public static void TrimRoom(Database database, string room) => database.Execute($"""
        DELETE FROM chat_messages WHERE room = {room} AND seq IN (
            SELECT seq FROM chat_messages WHERE room = {room} ORDER BY seq DESC LIMIT -1 OFFSET {LinesPerRoom})
        """);
}
