namespace Korvane.SDK.Services.Chat;

public enum MessageType
{
    User = 0,
    System = 1,
    Instant = 2,
    Sticker = 3,
    GameplayLogic = 4,
}

/// <summary>What a message says of itself beside its text: its kind, its sender's colours and room, and its language.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public class ChatMessageItemMetaInfo : Hashable
{
    [HashableField("type", "")] public string MessageType { get; set; } = "";
    [HashableField("color_bg", "")] public string MessageColorBackground { get; set; } = "";
    [HashableField("color_text", "")] public string MessageColorText { get; set; } = "";
    [HashableField("room", "")] public string Room { get; set; } = "";
    [HashableField("extensions")] public System.Collections.Hashtable Extensions { get; set; } = [];

    /// <summary>False when the text is a key or an image that every reader shows in its own language.</summary>
    [HashableField("translated_from_sender", true)] public bool TranslatedFromSender { get; set; } = true;
}

[CaseBehaviour(CaseBehaviourType.None)]
public sealed class ChatMessageItemUserMetaInfo : ChatMessageItemMetaInfo;

[CaseBehaviour(CaseBehaviourType.None)]
public sealed class ChatMessageItemInstantMetaInfo : ChatMessageItemMetaInfo
{
    [HashableField("locale_key", "")] public string LocaleKey { get; set; } = "";
}

[CaseBehaviour(CaseBehaviourType.None)]
public sealed class ChatMessageItemStickerMetaInfo : ChatMessageItemMetaInfo
{
    [HashableField("pack", "")] public string Pack { get; set; } = "";
    [HashableField("url", "")] public string Url { get; set; } = "";
}

[CaseBehaviour(CaseBehaviourType.None)]
public sealed class ChatMessageItemSystemMetaInfo : ChatMessageItemMetaInfo
{
    [HashableField("type_name", "")] public string SystemMessageTypeName { get; set; } = "";
}

[CaseBehaviour(CaseBehaviourType.None)]
public sealed class ChatMessageItemGameplayLogicMetaInfo : ChatMessageItemMetaInfo;

[CaseBehaviour(CaseBehaviourType.None)]
public class ChatMessageItemAllDataInfo : Hashable;

/// <summary>Carries the announcement of a system line. The announcement is an object of the device, never written out.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class ChatMessageItemSystemAllDataInfo : ChatMessageItemAllDataInfo
{
    public GenericSystemMessage? AllData { get; set; }
}
