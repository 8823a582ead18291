using Quorrel.LegacyUI;

namespace KorvaneLib;

/// <summary>The messages of one chat widget in arrival order; the widget trims the oldest against its own limit.</summary>
public sealed class ChatMessageListProvider() : UITypes.QueueDataProvider<ChatMessageItem>(0);
