using Newtonsoft.Json;

namespace Quorrel.Net;

public interface IServerRequest<TOutput>
{
    FrameTask<TOutput> SendAsync();

    void CancelAllPending();
}

public interface IServerRequest<in TInput, TOutput>
{
    FrameTask<TOutput> SendAsync(TInput input);

    void CancelAllPending();
}

/// <summary>The result of a request whose body is not read.</summary>
public sealed class VoidResponse
{
    public static VoidResponse Default { get; } = new();
}

/// <summary>The input of a request that takes none.</summary>
public readonly struct VoidQueryParam
{
    public static VoidQueryParam Default => default;
}

public class PaginatedResult<T>
{
    [JsonProperty(WebRoutes.PageKeys.Results)]
    public T[] Results { get; set; } = [];

    [JsonProperty(WebRoutes.PageKeys.NextPageToken)]
    public string? NextPageToken { get; set; }
}
