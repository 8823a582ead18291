namespace KorvaneLib;

/// <summary>Who a private conversation is with, as the game server's list of conversations gives him.</summary>
public sealed class BasicUserVariables(object? source = null) : SFSObjectWrapper<BasicUserVariables>(source)
{
    public long Id => GetLong(Commands.Lobby.PrivateChatAnswerKeys.Id, -1);

    public string Nickname => GetString(Commands.Lobby.PrivateChatAnswerKeys.Nickname, "") ?? "";
}
