/*
 * A request whose bool only fills the common request's data.
 */
namespace Quorrel.Application.ServerRequests;

public interface IFinishRookieRequest : ICommonRequest<bool>;
