namespace KorvaneLib.Core;

/// <summary>The error that an extension response carries.</summary>
public sealed class Error(object? source) : SFSObjectWrapper<Error>(source)
{
    public int Id => GetInt("idMessage", -1);

    public string Message => GetString("message", "") ?? "";
}
