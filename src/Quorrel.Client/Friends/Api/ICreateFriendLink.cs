/*
 * Ties the link parameters to a request that yields a FriendLink.
 */
using Korvane.SDK.Feature.Friends.Model;

namespace Quorrel.Friends;

public interface ICreateFriendLink : IServerRequest<CreateFriendLinkParams, FriendLink>, IService;
