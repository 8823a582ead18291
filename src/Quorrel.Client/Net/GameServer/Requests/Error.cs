namespace KorvaneLib.Core;

/// <summary>The error that an extension response carries.</summary>
public sealed class Error(object? source) : SFSObjectWrapper<Error>(source)
{
    public int Id => GetInt(ServerEvents.ErrorKeys.Id, -1);

    public string Message => GetString(ServerEvents.ErrorKeys.Message, "") ?? "";
}
