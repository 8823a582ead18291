using System.Collections;
using Korvane.SDK.Services.Chat;
using KorvaneLib;

namespace Korvane.SDK.Scripts.Core.UI.Chat;

/// <summary>A hidden message that tells the other players of a match what a player is doing.</summary>
public sealed class ChatMessageItemGameplayLogic(Hashtable? dataTable, Hashtable? metaTable) : ChatMessageItem(dataTable, metaTable)
{
    public override MessageType GetMessageType() => MessageType.GameplayLogic;

    public override void ParseMessageMeta(Hashtable? meta) => ReadMeta<ChatMessageItemGameplayLogicMetaInfo>(meta);
}
