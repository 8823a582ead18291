namespace Quorrel.GameServer;

public static partial class WebRoutes
{
    public static partial class Chat
    {
        /// <summary>The push socket's frame that joins a room, whose answer and whose tidings to the room are keyed by <see cref="RoomEventKeys"/>.</summary>
        public const string RoomJoin = "chat.room_join";

        /// <summary>The push socket's frame that leaves a room, and the tidings of it to those who stay there.</summary>
        public const string RoomLeave = "chat.room_leave";

        /// <summary>The push socket's frame that says a line to a room, and the line as each of the room hears it (<see cref="RoomMessageKeys"/>).</summary>
        public const string RoomMessage = "chat.room_message";

        /// <summary>A room of <see cref="Rooms"/> and <see cref="RoomsById"/>, with how many are in it now and its tags whole.</summary>
        public static class RoomKeys
        {
            public const string Id = "id";
            public const string Title = "title";
            public const string Subtitle = "subtitle";
            public const string Label = "label";
            public const string RoomStatus = "roomStatus";
            public const string ConnectedUsers = "connectedUsers";
            public const string LimitOfUsers = "limitOfUsers";
            public const string Order = "order";
            public const string ImageResource = "imageResource";

            /// <summary>Each keyed by <see cref="TagKeys"/>.</summary>
            public const string Tags = "tags";
        }

        /// <summary>A tag of <see cref="Tags"/> and of a room: its id, its words' key and its HTML colour.</summary>
        public static class TagKeys
        {
            public const string Id = "id";
            public const string Label = "label";
            public const string Color = "color";
        }

        /// <summary>
        /// What a page of <see cref="RoomsUsers"/> or of <see cref="RoomsMessages"/> is asked with: how many at the most, on the first
        /// page, and the token of the page before, on every further one. The page itself is keyed by <see cref="PageKeys"/>.
        /// </summary>
        public static class PageQueryKeys
        {
            public const string Limit = "limit";
            public const string Next = "next";
        }

        /// <summary>Somebody in a room, as <see cref="RoomsUsers"/> lists him and as a message of <see cref="RoomsMessages"/> names its sender.</summary>
        public static class RoomUserKeys
        {
            public const string IdUser = "idUser";
            public const string Nickname = "nickname";
        }

        /// <summary>A line of a room's history, as <see cref="RoomsMessages"/> pages them, the newest first; its metas come as one JSON text.</summary>
        public static class HistoryMessageKeys
        {
            public const string IdMessage = "idMessage";

            /// <summary>Keyed by <see cref="RoomUserKeys"/>.</summary>
            public const string UserFrom = "userFrom";
            public const string IdRoom = "idRoom";
            public const string Value = "value";
            public const string Locale = "locale";
            public const string Meta = "meta";
            public const string Timestamp = "timestamp";
        }

        /// <summary>What <see cref="RoomsDynamicInfo"/> is sent: the rooms whose numbers the game asks for.</summary>
        public static class RoomsDynamicInfoQueryKeys
        {
            public const string RoomIds = "roomIds";
        }

        /// <summary>A room of <see cref="RoomsDynamicInfo"/>'s answer: how many are in it now.</summary>
        public static class RoomsDynamicInfoKeys
        {
            public const string Id = "id";
            public const string ConnectedUsers = "connectedUsers";
        }

        /// <summary>What <see cref="RoomJoin"/>, <see cref="RoomLeave"/> and <see cref="RoomMessage"/> are sent: the room, and the line to say in it.</summary>
        [KeysOf(RoomJoin, RoomLeave, RoomMessage)]
        public static class RoomRequestKeys
        {
            public const string RoomUid = "roomUid";

            /// <summary>Keyed by <see cref="MessageKeys"/>.</summary>
            public const string Message = "message";
        }

        /// <summary>A line said to a room: the service gives it its id and time stamp, which a sender writes neither of.</summary>
        public static class MessageKeys
        {
            public const string Id = "id";
            public const string Value = "value";
            public const string Locale = "locale";
            public const string Meta = "meta";
            public const string Timestamp = "timestamp";
        }

        /// <summary>The answer to <see cref="RoomJoin"/>, and who joined or left a room as the others in it hear it.</summary>
        [KeysOf(RoomJoin, RoomLeave)]
        public static class RoomEventKeys
        {
            /// <summary>"JOINED" or "LEAVED".</summary>
            public const string Event = "event";

            /// <summary>Keyed by <see cref="RoomMemberKeys"/>.</summary>
            public const string User = "user";
        }

        /// <summary>Who joined, left or spoke, with the game he plays and the room.</summary>
        public static class RoomMemberKeys
        {
            public const string IdUser = "idUser";
            public const string IdVideoGame = "idVideoGame";
            public const string Nickname = "nickname";
            public const string RoomUid = "roomUid";
        }

        /// <summary>A line of <see cref="RoomMessage"/> as each of the room hears it, the sender too: the room, the line, and who said it.</summary>
        public static class RoomMessageKeys
        {
            public const string RoomUid = "roomUid";

            /// <summary>Keyed by <see cref="MessageKeys"/>.</summary>
            public const string Message = "message";

            /// <summary>Keyed by <see cref="RoomMemberKeys"/>.</summary>
            public const string User = "user";
        }
    }
}
