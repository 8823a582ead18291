/*
 * Ties a user and game to the UserExtract describing him.
 */
using UserExtract = Korvane.SDK.Feature.Friends.Model.UserExtract;

namespace Quorrel.Friends;

public interface IGetUserExtract : IServerRequest<GetUserExtractParams, UserExtract>, IService;
