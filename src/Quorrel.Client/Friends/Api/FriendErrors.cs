namespace Quorrel.Friends;

// The backend's friend limits, each a failure of its own. Without a reason, the message is the backend's.

public sealed class FriendsMaxRequestsException(IRESTClientResponse? response, string? reason = null)
    : RestResponseException(response, reason ?? response?.GetError());

public sealed class FriendsMaxException(IRESTClientResponse? response, string? reason = null)
    : RestResponseException(response, reason ?? response?.GetError());

public sealed class FriendsMaxOtherException(IRESTClientResponse? response, string? reason = null)
    : RestResponseException(response, reason ?? response?.GetError());

public sealed class FriendsMaxBannedException(IRESTClientResponse? response, string? reason = null)
    : RestResponseException(response, reason ?? response?.GetError());

public static class FriendErrorResponsesParser
{
    public const long MaxRequestsCode = 1000;
    public const long MaxFriendsCode = 1001;
    public const long MaxOtherCode = 1002;
    public const long MaxBannedCode = 1003;

    /// <summary>The friends failure that the response's error code stands for, or null for any other answer.</summary>
    public static RestResponseException? ParseException(IRESTClientResponse? response) => response?.Result.Code switch
    {
        MaxRequestsCode => new FriendsMaxRequestsException(response),
        MaxFriendsCode => new FriendsMaxException(response),
        MaxOtherCode => new FriendsMaxOtherException(response),
        MaxBannedCode => new FriendsMaxBannedException(response),
        _ => null,
    };
}
