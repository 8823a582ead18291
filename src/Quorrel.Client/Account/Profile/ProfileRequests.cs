/*
 * Declares the requests that read a profile and change its nickname or country, each as an
 * interface for callers and a class that sends it. The classes hand the injected services to the
 * ServerRequest base and add the backend and the route. Reads are GET requests to the game's own
 * service, while changes are POST requests to the web API with their value as a query parameter
 * built by ProfileQuery.
 */
using System.Globalization;

namespace Quorrel.Account;

public sealed record ChangeNicknameFreestyleRequestQueryParams(string Nickname);

/// <summary>An absent code clears the country.</summary>
public sealed record ChangeProfileCountryRequestQueryParams(string? CountryCode);

public sealed record GetProfileByIdRequestQueryParams(string UserId);

/// <summary>Reads the own profile.</summary>
public interface IGetCurrentProfileRequest : IServerRequest<UserProfile?>, IService;

public interface IGetProfileByIdRequest : IServerRequest<GetProfileByIdRequestQueryParams, UserProfile?>, IService;

public interface IChangeNicknameFreestyleRequest : IServerRequest<ChangeNicknameFreestyleRequestQueryParams, VoidResponse>, IService;

public interface IChangeProfileCountryRequest : IServerRequest<ChangeProfileCountryRequestQueryParams, VoidResponse>, IService;

[method: InjectionPoint]
public sealed class GetCurrentProfileRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<UserProfile?>(rest, handler, BackendWebService.ZrQuorrel), IGetCurrentProfileRequest
{
    public FrameTask<UserProfile?> SendAsync() => GetRequest(WebRoutes.Quorrel.UserProfile);
}

[method: InjectionPoint]
public sealed class GetProfileByIdRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<UserProfile?>(rest, handler, BackendWebService.ZrQuorrel), IGetProfileByIdRequest
{
    /// <summary>
    /// The id becomes part of the route itself, not a query parameter.
    /// </summary>
    public FrameTask<UserProfile?> SendAsync(GetProfileByIdRequestQueryParams input) =>
        GetRequest(WebRoutes.Fill(WebRoutes.Quorrel.UserProfileById, input.UserId));

    /// <summary>
    /// Formats the id with the invariant culture, so that the player's language cannot alter how it
    /// is written in the route.
    /// </summary>
    public FrameTask<UserProfile?> SendAsync(long userId) =>
        SendAsync(new GetProfileByIdRequestQueryParams(userId.ToString(CultureInfo.InvariantCulture)));
}

[method: InjectionPoint]
public sealed class ChangeNicknameFreestyleRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<VoidResponse>(rest, handler, BackendWebService.WebApi), IChangeNicknameFreestyleRequest
{
    public FrameTask<VoidResponse> SendAsync(ChangeNicknameFreestyleRequestQueryParams input) =>
        PostRequest(WebRoutes.Web.UserNicknameFreeStyle, ProfileQuery.Of("nickname", input.Nickname));
}

[method: InjectionPoint]
public sealed class ChangeProfileCountryRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<VoidResponse>(rest, handler, BackendWebService.WebApi), IChangeProfileCountryRequest
{
    /// <summary>
    /// A null or empty code makes ProfileQuery return null, so the request goes out without a
    /// value, which is how the country is cleared.
    /// </summary>
    public FrameTask<VoidResponse> SendAsync(ChangeProfileCountryRequestQueryParams input) =>
        PostRequest(WebRoutes.Web.UserProfileUpdateFieldCountry, ProfileQuery.Of("value", input.CountryCode));
}

/// <summary>
/// Returns null, not an empty dictionary, when there is nothing to send: "value" with "ES" gives
/// one entry, "value" with "" gives null.
/// </summary>
internal static class ProfileQuery
{
    // A parameter with nothing in it is left out, so that the backend reads it as absent.
    public static Dictionary<string, object>? Of(string key, string? value) => string.IsNullOrEmpty(value) ? null : new() { [key] = value };
}
