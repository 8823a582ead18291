/*
 * Holds the packs of quick chat messages and finds a message by its id. A received chat text is
 * matched to an item by removing the prefix and passing the rest to GetChatItemById.
 */
namespace Quorrel.Data;

/// <summary>The quick messages of a match. One travels as chat text: the prefix, then its id.</summary>
[Name("instant_chat")]
public sealed class InstantChatServerSettings : SettingsGroup<InstantChatServerSettings, InstantChatServerSettingsChangedEvent>
{
    public const string INSTANT_CHAT_PREFIX = "[ic]:";

    [HashableField("packs")] private readonly InstantChatPack[] packs = [];

    public static InstantChatPack[] Packs => Instance.packs;

    /// <summary>
    /// Searches the packs in order, so ids should be unique across all packs: the first match wins.
    /// An unknown id gives null.
    /// </summary>
    public static InstantChatItem? GetChatItemById(string id) =>
        Packs.SelectMany(pack => pack.ChatItems).FirstOrDefault(item => item.Id == id);
}

public sealed class InstantChatServerSettingsChangedEvent : BaseSettingsChangedEvent<InstantChatServerSettings>;

public sealed class InstantChatPack : Hashable
{
    [HashableField("id")] public string Id { get; private set; } = "";
    [HashableField("chat_items")] public InstantChatItem[] ChatItems { get; private set; } = [];
}

public sealed class InstantChatItem : Hashable
{
    [HashableField("id")] public string Id { get; private set; } = "";
    /// <summary>
    /// Off by default, so an item counts as text unless marked.
    /// </summary>
    [HashableField("is_emoji", false)] public bool IsEmoji { get; private set; }
    [HashableField("text")] public string Text { get; private set; } = "";

    // The key is misspelled on the server too.
    [HashableField("graphic_esource_path")] public string GraphicResourcePath { get; private set; } = "";
}
