namespace KorvaneLib;

public sealed class BasicUserVariables(object? source = null) : SFSObjectWrapper<BasicUserVariables>(source)
{
    public long Id => GetLong("id", -1);

    public string Nickname => GetString("nickname", "") ?? "";
}
