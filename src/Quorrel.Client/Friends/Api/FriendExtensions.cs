/*
 * Wraps the backend's friends and friend requests in view models, either singly, as a lazy
 * sequence or as a list.
 */
using Korvane.SDK.Feature.Friends.Model;

namespace Quorrel.Friends;

public static class FriendExtensions
{
    public static FriendViewModel ToFriendViewModel(this FriendExtract extract) => new(extract);

    /// <summary>
    /// Runs anew at each enumeration and then makes new view models; take the list form where the
    /// same objects must be met again.
    /// </summary>
    public static IEnumerable<FriendViewModel> ToFriendViewModelEnumerable(this IEnumerable<FriendExtract> extracts) =>
        extracts.Select(ToFriendViewModel);

    public static List<FriendViewModel> ToFriendViewModelList(this IEnumerable<FriendExtract> extracts) => [.. extracts.ToFriendViewModelEnumerable()];

    public static FriendRequestViewModel ToFriendRequestViewModel(this UserFriendRequest request) => new(request);

    public static IEnumerable<FriendRequestViewModel> ToFriendRequestViewModelEnumerable(this IEnumerable<UserFriendRequest> requests) =>
        requests.Select(ToFriendRequestViewModel);

    public static List<FriendRequestViewModel> ToFriendRequestViewModelList(this IEnumerable<UserFriendRequest> requests) =>
        [.. requests.ToFriendRequestViewModelEnumerable()];
}
