using Quorrel.LegacyUI;

namespace KorvaneLib;

/// <summary>One player of the chat's user list.</summary>
public sealed class ChatUserItem(long id, string nickName, bool isFriend, int sfsId) : UITypes.DataProvider
{
    public long Id { get; set; } = id;

    public string NickName { get; set; } = nickName;

    public bool IsFriend { get; set; } = isFriend;

    /// <summary>The player's login on the game server; -1 where the list does not know it.</summary>
    public int SfsId { get; set; } = sfsId;
}

public class GenericUserListProvider(int capacity) : UITypes.ListDataProvider<ChatUserItem>(capacity);

public sealed class ChatUserListProvider(int capacity) : GenericUserListProvider(capacity);
