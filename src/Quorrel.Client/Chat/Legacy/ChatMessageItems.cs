/*
 * Models a received or local chat message as one class per kind, around a shared
 * ChatMessageItemData record. The base constructor builds the record and then calls
 * ParseMessageMeta, with which each subclass reads its own meta class. Consumers tell kinds apart
 * through GetMessageType and reach the common values through ChatMessageItemData.
 */
using System.Collections;
using Korvane.SDK.Services.Chat;
using Quorrel.LegacyUI;

namespace KorvaneLib;

public interface IChatMessageItem
{
    IChatMessageItemData ChatMessageItemData { get; }

    MessageType GetMessageType();

    bool IsSenderSelf { get; }
}

/// <summary>One message of the game-server chat: its record, and the meta record of its kind.</summary>
public abstract class ChatMessageItem : UITypes.DataProvider, IChatMessageItem
{
    private readonly ChatMessageItemData data;

    protected ChatMessageItem(Hashtable? dataTable, Hashtable? metaTable)
    {
        data = Hashable.CreateOrNull<ChatMessageItemData>(dataTable ?? [], dataOnly: true);
        // This virtual call runs before the body of a subclass constructor, so an override must
        // not rely on anything set there. The record must already exist, because ReadMeta writes
        // to it.
        ParseMessageMeta(metaTable);
    }

    public virtual IChatMessageItemData ChatMessageItemData => data;

    /// <summary>
    /// Without a current client the answer is false.
    /// </summary>
    public virtual bool IsSenderSelf => GameClient.Current is { } client && data.SenderId == client.GetPlayerKorvaneId();

    /// <summary>
    /// Gives the factory the concrete record, since Benefits is not on the interface.
    /// </summary>
    internal ChatMessageItemData Record => data;

    public abstract MessageType GetMessageType();

    public abstract void ParseMessageMeta(Hashtable? meta);

    /// <summary>
    /// The same instance goes to the record and to the caller, so a subclass's Meta and data.Meta
    /// are one object. Null meta is read as an empty table.
    /// </summary>
    protected T ReadMeta<T>(Hashtable? meta) where T : ChatMessageItemMetaInfo
    {
        var record = Hashable.CreateOrNull<T>(meta ?? [], dataOnly: true);
        data.Meta = record;
        return record;
    }
}

/// <summary>
/// Instant and sticker items derive from this class, so a type test for it matches them too.
/// </summary>
public class ChatMessageItemUser(Hashtable? dataTable, Hashtable? metaTable) : ChatMessageItem(dataTable, metaTable)
{
    public virtual string Text => ChatMessageItemData.Message;

    public override MessageType GetMessageType() => MessageType.User;

    public override void ParseMessageMeta(Hashtable? meta) => ReadMeta<ChatMessageItemUserMetaInfo>(meta);
}

public sealed class ChatMessageItemInstant(Hashtable? dataTable, Hashtable? metaTable) : ChatMessageItemUser(dataTable, metaTable)
{
    /// <summary>
    /// The initializer runs before the base constructor, whose ParseMessageMeta call then replaces
    /// this empty value with the parsed one.
    /// </summary>
    public ChatMessageItemInstantMetaInfo Meta { get; private set; } = new();

    public string localeKey => Meta.LocaleKey;

    /// <summary>The quick message in the reader's own language.</summary>
    public override string Text => Locales.Get(Meta.LocaleKey);

    public override MessageType GetMessageType() => MessageType.Instant;

    public override void ParseMessageMeta(Hashtable? meta) => Meta = ReadMeta<ChatMessageItemInstantMetaInfo>(meta);
}

public sealed class ChatMessageItemSticker(Hashtable? dataTable, Hashtable? metaTable) : ChatMessageItemUser(dataTable, metaTable)
{
    public ChatMessageItemStickerMetaInfo Meta { get; private set; } = new();

    public string StickerURL => Meta.Url;

    public override MessageType GetMessageType() => MessageType.Sticker;

    public override void ParseMessageMeta(Hashtable? meta) => Meta = ReadMeta<ChatMessageItemStickerMetaInfo>(meta);
}

public sealed class ChatMessageItemSystem : ChatMessageItem
{
    public ChatMessageItemSystem(Hashtable? dataTable, Hashtable? metaTable, Hashtable? allDataTable)
        : base(dataTable, metaTable)
    {
        // The wrapper exists even when no announcement was given; then only its inner value is
        // null, and callers of GetAllData must check for that.
        AllData = new ChatMessageItemSystemAllDataInfo { AllData = allDataTable?["allData"] as GenericSystemMessage };
        ChatMessageItemData.AllData = AllData;
    }

    public ChatMessageItemSystemMetaInfo Meta { get; private set; } = new();

    public ChatMessageItemSystemAllDataInfo AllData { get; }

    public string Text => ChatMessageItemData.Message;

    public string TypeName => Meta.SystemMessageTypeName;

    public override MessageType GetMessageType() => MessageType.System;

    public override void ParseMessageMeta(Hashtable? meta) => Meta = ReadMeta<ChatMessageItemSystemMetaInfo>(meta);

    public GenericSystemMessage? GetAllData() => AllData.AllData;
}
