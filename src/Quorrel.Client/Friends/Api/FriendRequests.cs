/*
 * Sends the friends calls to the backend and turns what comes back into view models. A caller
 * fills a parameter record and passes it to SendAsync, which picks the HTTP verb, fills the route
 * and adds a query where one is needed. The classes built on BaseFriendRequest share its error
 * handling, where a friend limit becomes an exception of its own before the usual failures are
 * looked at; GetUserExtract stands outside that. The requests keep no state between calls, and the
 * extension methods at the end wrap the friends and friend requests that were received.
 */
using Korvane.SDK.Feature.Friends.Model;
using User = Korvane.SDK.Feature.Friends.Model.User;
using UserExtract = Korvane.SDK.Feature.Friends.Model.UserExtract;

namespace Quorrel.Friends;

/// <summary>
/// Like the interfaces that follow, it adds no member: it joins one pair of input and output types
/// with IService under a single name, by which the request can be injected.
/// </summary>
public interface IBanUser : IServerRequest<BanUserParams, VoidResponse>, IService;

public interface ICreateFriendLink : IServerRequest<CreateFriendLinkParams, FriendLink>, IService;

public interface IDeleteFriend : IServerRequest<DeleteFriendParams, VoidResponse>, IService;

public interface IDeleteFriendRequest : IServerRequest<DeleteFriendRequestParams, VoidResponse>, IService;

/// <summary>
/// The answer is one page, so a caller who wants the full list has to ask again with the next page
/// number.
/// </summary>
public interface IGetBannedUsers : IServerRequest<GetBannedUsersParams, ApiPage<User>>, IService;

public interface IGetFriend : IServerRequest<GetFriendParams, FriendExtract>, IService;

public interface IGetFriendRequests : IServerRequest<GetFriendRequestsParams, ApiPage<UserFriendRequest>>, IService;

public interface ISendFriendRequest : IServerRequest<SendFriendRequestParams, VoidResponse>, IService;

public interface IGetFriends : IServerRequest<GetFriendsParams, ApiPage<FriendExtract>>, IService;

public interface IUpdateFriendRequest : IServerRequest<UpdateFriendRequestParams, VoidResponse>, IService;

public interface IUpdateFriend : IServerRequest<UpdateFriendParams, VoidResponse>, IService;

public interface IUnbanUser : IServerRequest<UnbanUserParams, VoidResponse>, IService;

public interface IGetUserExtract : IServerRequest<GetUserExtractParams, UserExtract>, IService;

[method: InjectionPoint]
public sealed class GetFriends(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<GetFriendsParams, ApiPage<FriendExtract>>(restClient, handler), IGetFriends
{
    /// <summary>
    /// The list type comes from its mark and the paging is added after it: page 2 with max 20 adds
    /// "2" and "20" as invariant text, while a page of 0 is left out. The path has no parameters,
    /// so the route is used as it stands.
    /// </summary>
    public override FrameTask<ApiPage<FriendExtract>> SendAsync(GetFriendsParams input) =>
        GetRequest(WebRoutes.Web.UserFriend, input.ToQueryParamsDictionary().ResolvePagedParameters(input.Page, input.Max));
}

[method: InjectionPoint]
public sealed class GetFriend(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<GetFriendParams, FriendExtract>(restClient, handler), IGetFriend
{
    /// <summary>
    /// Reading, updating and deleting a friend share this route, and only the verb tells them
    /// apart.
    /// </summary>
    public override FrameTask<FriendExtract> SendAsync(GetFriendParams input) => GetRequest(PathOf(WebRoutes.Web.UserFriendById, input.IdFriend));
}

[method: InjectionPoint]
public sealed class UpdateFriend(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<UpdateFriendParams, VoidResponse>(restClient, handler), IUpdateFriend
{
    /// <summary>
    /// The id goes into the path and the favourite flag into the query, since the flag is the only
    /// marked property of the record.
    /// </summary>
    public override FrameTask<VoidResponse> SendAsync(UpdateFriendParams input) =>
        PutRequest(PathOf(WebRoutes.Web.UserFriendById, input.IdFriend), input.ToQueryParamsDictionary());
}

[method: InjectionPoint]
public sealed class DeleteFriend(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<DeleteFriendParams, VoidResponse>(restClient, handler), IDeleteFriend
{
    public override FrameTask<VoidResponse> SendAsync(DeleteFriendParams input) => DeleteRequest(PathOf(WebRoutes.Web.UserFriendById, input.IdFriend));
}

[method: InjectionPoint]
public sealed class GetFriendRequests(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<GetFriendRequestsParams, ApiPage<UserFriendRequest>>(restClient, handler), IGetFriendRequests
{
    /// <summary>
    /// Built like GetFriends, but the type here selects among all, sent and received requests.
    /// </summary>
    public override FrameTask<ApiPage<UserFriendRequest>> SendAsync(GetFriendRequestsParams input) =>
        GetRequest(WebRoutes.Web.UserFriendRequest, input.ToQueryParamsDictionary().ResolvePagedParameters(input.Page, input.Max));
}

[method: InjectionPoint]
public sealed class SendFriendRequest(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<SendFriendRequestParams, VoidResponse>(restClient, handler), ISendFriendRequest
{
    /// <summary>
    /// The id is that of the player being asked, not of a request. When the backend answers with
    /// one of the friend limit codes, the base class makes the matching exception from it.
    /// </summary>
    public override FrameTask<VoidResponse> SendAsync(SendFriendRequestParams input) =>
        PostRequest(PathOf(WebRoutes.Web.UserFriendRequestById, input.IdFriend));
}

[method: InjectionPoint]
public sealed class UpdateFriendRequest(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<UpdateFriendRequestParams, VoidResponse>(restClient, handler), IUpdateFriendRequest
{
    /// <summary>
    /// Accepting and refusing are the same PUT and differ only in the accept value of the query, so
    /// a refusal does not go through DeleteFriendRequest.
    /// </summary>
    public override FrameTask<VoidResponse> SendAsync(UpdateFriendRequestParams input) =>
        PutRequest(PathOf(WebRoutes.Web.UserFriendRequestById, input.IdFriend), input.ToQueryParamsDictionary());
}

[method: InjectionPoint]
public sealed class DeleteFriendRequest(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<DeleteFriendRequestParams, VoidResponse>(restClient, handler), IDeleteFriendRequest
{
    public override FrameTask<VoidResponse> SendAsync(DeleteFriendRequestParams input) =>
        DeleteRequest(PathOf(WebRoutes.Web.UserFriendRequestById, input.IdFriend));
}

[method: InjectionPoint]
public sealed class GetBannedUsers(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<GetBannedUsersParams, ApiPage<User>>(restClient, handler), IGetBannedUsers
{
    /// <summary>
    /// The record has no marked property, so the query starts as a new dictionary, which
    /// ResolvePagedParameters fills and returns. With page and max both 0 it stays empty.
    /// </summary>
    public override FrameTask<ApiPage<User>> SendAsync(GetBannedUsersParams input) =>
        GetRequest(WebRoutes.Web.UserFriendBanned, new Dictionary<string, object>().ResolvePagedParameters(input.Page, input.Max));
}

[method: InjectionPoint]
public sealed class BanUser(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<BanUserParams, VoidResponse>(restClient, handler), IBanUser
{
    /// <summary>
    /// Banning and unbanning use the same route, here with POST and in UnbanUser with DELETE.
    /// </summary>
    public override FrameTask<VoidResponse> SendAsync(BanUserParams input) => PostRequest(PathOf(WebRoutes.Web.UserFriendBannedById, input.IdFriend));
}

[method: InjectionPoint]
public sealed class UnbanUser(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<UnbanUserParams, VoidResponse>(restClient, handler), IUnbanUser
{
    public override FrameTask<VoidResponse> SendAsync(UnbanUserParams input) => DeleteRequest(PathOf(WebRoutes.Web.UserFriendBannedById, input.IdFriend));
}

[method: InjectionPoint]
public sealed class CreateFriendLink(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<CreateFriendLinkParams, FriendLink>(restClient, handler), ICreateFriendLink
{
    /// <summary>
    /// The game's name comes first and the environment second. Both are strings, so the compiler
    /// would not notice if they were swapped.
    /// </summary>
    public override FrameTask<FriendLink> SendAsync(CreateFriendLinkParams input) =>
        PostRequest(PathOf(WebRoutes.Web.UserFriendLinkOfGame, Segment(input.GameName), Segment(input.EnvironmentUid)));
}

/// <summary>
/// Has no interface of its own, so it is asked for by its class or by the generic IServerRequest;
/// the same holds for JoinFriends and the two daily gift requests.
/// </summary>
[method: InjectionPoint]
public sealed class OpenFriendLink(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<OpenFriendLinkParams, VoidResponse>(restClient, handler)
{
    /// <summary>
    /// Segment throws an ArgumentException for null, an empty text, "." or "..". As this method is
    /// not async, the exception reaches the caller at the call itself and not through the returned
    /// task.
    /// </summary>
    public override FrameTask<VoidResponse> SendAsync(OpenFriendLinkParams input) => GetRequest(PathOf(WebRoutes.Web.UserFriendLink, Segment(input.Uuid)));
}

[method: InjectionPoint]
public sealed class JoinFriends(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<JoinFriendsParams, VoidResponse>(restClient, handler)
{
    /// <summary>
    /// Uses the same route and the same check as OpenFriendLink; the PUT is what tells joining from
    /// opening.
    /// </summary>
    public override FrameTask<VoidResponse> SendAsync(JoinFriendsParams input) => PutRequest(PathOf(WebRoutes.Web.UserFriendLink, Segment(input.Uuid)));
}

[method: InjectionPoint]
public sealed class GetDailyGifts(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<GetDailyGiftsParams, DailyGifts>(restClient, handler)
{
    /// <summary>
    /// SendDailyGifts posts to this same path, so a change to the order of the segments has to be
    /// made in both.
    /// </summary>
    public override FrameTask<DailyGifts> SendAsync(GetDailyGiftsParams input) =>
        GetRequest(PathOf(WebRoutes.Web.GameGiftDailyGifts, Segment(input.GameName), Segment(input.EnvironmentUid)));
}

/// <summary>
/// The ids may be null as well as empty: the length pattern matches neither, and the POST is still
/// sent, only without a query.
/// </summary>
[method: InjectionPoint]
public sealed class SendDailyGifts(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<SendDailyGiftsParams, VoidResponse>(restClient, handler)
{
    // No ids, no query: an empty list would still name the parameter.
    public override FrameTask<VoidResponse> SendAsync(SendDailyGiftsParams input) => PostRequest(
        PathOf(WebRoutes.Web.GameGiftDailyGifts, Segment(input.GameName), Segment(input.EnvironmentUid)),
        input.IdFriends is { Length: > 0 } ? input.ToQueryParamsDictionary() : null);
}

/// <summary>A player's summary; the friend limits do not apply to it.</summary>
[method: InjectionPoint]
public sealed class GetUserExtract(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<UserExtract>(restClient, handler, BackendWebService.WebApi), IGetUserExtract
{
    /// <summary>
    /// Both ids pass as plain objects, so nothing but this order, the user before the game, keeps
    /// them in their places in the route.
    /// </summary>
    public FrameTask<UserExtract> SendAsync(GetUserExtractParams input) =>
        GetRequest(WebRoutes.Fill(WebRoutes.Web.UserExtract, input.IdUser, input.IdGame));
}

/// <summary>
/// The single conversions are the only place where a view model is made; the sequence forms call
/// them for each item, and the list forms are built on the sequence forms.
/// </summary>
public static class FriendExtensions
{
    public static FriendViewModel ToFriendViewModel(this FriendExtract extract) => new(extract);

    /// <summary>
    /// Nothing is converted until the result is enumerated, and a second enumeration makes a second
    /// set of view models.
    /// </summary>
    public static IEnumerable<FriendViewModel> ToFriendViewModelEnumerable(this IEnumerable<FriendExtract> extracts) =>
        extracts.Select(ToFriendViewModel);

    /// <summary>
    /// Enumerates once and keeps the result, so items added to or removed from the source later do
    /// not show up in the list.
    /// </summary>
    public static List<FriendViewModel> ToFriendViewModelList(this IEnumerable<FriendExtract> extracts) => [.. extracts.ToFriendViewModelEnumerable()];

    public static FriendRequestViewModel ToFriendRequestViewModel(this UserFriendRequest request) => new(request);

    /// <summary>
    /// Lazy in the same way as the sequence of friends, so changes made to a view model are lost if
    /// the sequence is run again.
    /// </summary>
    public static IEnumerable<FriendRequestViewModel> ToFriendRequestViewModelEnumerable(this IEnumerable<UserFriendRequest> requests) =>
        requests.Select(ToFriendRequestViewModel);

    /// <summary>
    /// An empty source gives an empty list, and the order of the requests is kept.
    /// </summary>
    public static List<FriendRequestViewModel> ToFriendRequestViewModelList(this IEnumerable<UserFriendRequest> requests) =>
        [.. requests.ToFriendRequestViewModelEnumerable()];
}
