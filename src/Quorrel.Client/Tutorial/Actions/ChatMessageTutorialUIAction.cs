using System.Collections;
using Quorrel.Tutorial;

namespace Korvane.SDK.Tutorial;

/// <summary>Puts a message into the chat as if that user had sent it; it stays on this device.</summary>
public sealed class ChatMessageTutorialUIAction(Hashtable table) : BaseTutorialUIAction(table)
{
    private readonly long userId = table.Get("user_id", 0L);
    private readonly string? userName = table.Get<string?>("user_name", null);
    private readonly string? message = table.Get<string?>("message", null);

    protected override void ExecuteInternal(ITutorialViewManager manager) =>
        GameClient.Get()?.OnChatTutorialMessage(userId, userName ?? "", Locales.Get(message ?? ""));
}
