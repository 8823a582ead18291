namespace KorvaneLib;

/// <summary>The sender or receiver of a gift.</summary>
public sealed class User(object? source) : SFSObjectWrapper<User>(source)
{
    public string Nickname => GetString("nickname", "") ?? "";
}

/// <summary>The game a gift, or a match record, belongs to.</summary>
public sealed class VideoGame(object? source) : SFSObjectWrapper<VideoGame>(source)
{
    public short Id => GetShort("id", -1);
}
