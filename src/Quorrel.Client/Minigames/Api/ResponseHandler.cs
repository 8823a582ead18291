namespace Quorrel.Minigames;

public delegate void RestAPiCallback<in T>(bool success, T? record);

/// <summary>Turns the REST client's text callbacks into one typed callback, reading the body into a fresh record.</summary>
public class ResponseHandler<T>(RestAPiCallback<T>? callback) where T : SFSObjectWrapper<T>
{
    private static readonly RestAPiCallback<T> Ignored = (_, _) => { };

    public RestAPiCallback<T> Callback { get; } = callback ?? Ignored;

    public virtual Action<string?> GetSuccessHandler() => OnSuccess;

    public virtual Action<string?> GetErrorHandler() => OnError;

    private void OnSuccess(string? body)
    {
        var record = SFSObjectWrapper<T>.CreateOrEmpty(null);
        try
        {
            // A reply that could be read only in part still counts as answered, with what was read.
            record.Refresh(body.FromJSONString() ?? []);
        }
        catch (Exception error)
        {
            KVLog.F(LogCat.Minigames, error, "Error parsing HTTP response:\n{0}", error.StackTrace);
        }

        Callback(true, record);
    }

    private void OnError(string? error)
    {
        KVLog.E(LogCat.Minigames, "{0}", error);
        Callback(false, null);
    }
}
