/*
 * Holds the chat part of the game configuration as a tree of Hashable records, with
 * ChatConfiguration at its root. Each property is tied by HashableField to the key it has in the
 * settings document, and the optional second argument is its default. The setters are private, so
 * other classes only read the values. Nested records and arrays start out as empty objects, which
 * lets a reader walk the tree without null checks before anything is loaded.
 */
namespace Quorrel.Data;

/// <summary>Times are in seconds.</summary>
public sealed class ChatConfiguration : Hashable
{
    /// <summary>
    /// These are constants because attribute arguments must be known at compile time; being public,
    /// they also give other code the same defaults.
    /// </summary>
    public const float DEFAULT_SHOWN_MESSAGE_TIME = 3;
    public const float DEFAULT_SHOWN_LOBBY_BUBBLE_MESSAGE_TIME_IN_SECONDS = 2;
    /// <summary>
    /// By default the cooldown is 4 seconds against 2 seconds of display, twice as long.
    /// </summary>
    public const float DEFAULT_LOBBY_BUBBLE_MESSAGE_COOLDOWN_TIME_IN_SECONDS = 4;

    /// <summary>
    /// The initializer only keeps the property from being null; the default for the key is the one
    /// in the attribute, "default".
    /// </summary>
    [HashableField("default_sticker_pack", "default")] public string DefaultStickerPack { get; private set; } = "";
    [HashableField("sticker_packs")] public ChatStickerPack[] StickerPacks { get; private set; } = [];
    [HashableField("instant_message_keys")] public InstantMessage[] InstantMessageKeys { get; private set; } = [];
    [HashableField("rooms")] public RoomPack[] Rooms { get; private set; } = [];
    [HashableField("settings")] public string[] Settings { get; private set; } = [];
    [HashableField("stickers_refresh_time", 15)] public float StickersRefreshTime { get; private set; }
    /// <summary>
    /// A count of messages, unlike the times around it.
    /// </summary>
    [HashableField("max_messages_public_chat", 50)] public int MaxMessagesPublicChat { get; private set; }
    [HashableField("color_factor_text", 0.6f)] public float ColorFactorText { get; private set; }
    [HashableField("color_factor_background", 0.6f)] public float ColorFactorBackground { get; private set; }
    [HashableField("last_lifetime", 60)] public float LastLifetime { get; private set; }
    [HashableField("twitter")] public ChatTwitterConfiguration Twitter { get; private set; } = new();
    /// <summary>
    /// Periodic chat is on by default, whereas the Twitter part is off, so a document has to switch
    /// them in opposite directions.
    /// </summary>
    [HashableField("periodic")] public ChatPeriodicConfiguration Periodic { get; private set; } = new();
    [HashableField("queue_rate", 5)] public int QueueRate { get; private set; }
    [HashableField("shown_message_time", DEFAULT_SHOWN_MESSAGE_TIME)] public float ShownMessageTime { get; private set; }

    [HashableField("shown_lobby_bubble_message_time_in_seconds", DEFAULT_SHOWN_LOBBY_BUBBLE_MESSAGE_TIME_IN_SECONDS)]
    public float ShownLobbyBubbleMessageTimeInSeconds { get; private set; }

    [HashableField("lobby_bubble_message_cooldown_time_in_seconds", DEFAULT_LOBBY_BUBBLE_MESSAGE_COOLDOWN_TIME_IN_SECONDS)]
    public float LobbyBubbleMessageCooldownTimeInSeconds { get; private set; }
}

public sealed class ChatStickerPack : Hashable
{
    /// <summary>
    /// The name that tells packs apart, in the same "pack" terms as default_sticker_pack above.
    /// </summary>
    [HashableField("pack_name")] public string PackName { get; private set; } = "";
    [HashableField("sprites")] public string[] Sprites { get; private set; } = [];
}

public sealed class InstantMessage : Hashable
{
    /// <summary>A text key.</summary>
    [HashableField("message")] public string Message { get; private set; } = "";
    /// <summary>
    /// Off by default, so a message has to be marked for the lobby explicitly.
    /// </summary>
    [HashableField("in_lobby", false)] public bool InLobby { get; private set; }
}

public sealed class RoomPack : Hashable
{
    [HashableField("name")] public string RoomName { get; private set; } = "";
    [HashableField("icon")] public string Icon { get; private set; } = "";
    [HashableField("lang")] public string Lang { get; private set; } = "";
}

public sealed class ChatTwitterConfiguration : Hashable
{
    [HashableField("enabled", false)] public bool Enabled { get; private set; }
    /// <summary>
    /// Empty by default, so enabling the feature alone supplies no accounts.
    /// </summary>
    [HashableField("accounts")] public string[] Accounts { get; private set; } = [];
}

public sealed class ChatPeriodicConfiguration : Hashable
{
    [HashableField("enabled", true)] public bool Enabled { get; private set; }
    [HashableField("interval", 120)] public int Interval { get; private set; }
}
