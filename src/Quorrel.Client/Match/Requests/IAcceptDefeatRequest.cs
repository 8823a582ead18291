/*
 * The defeat answer request: a bool goes out, success comes back.
 */
namespace Quorrel.Application.ServerRequests;

public interface IAcceptDefeatRequest : ICommonRequest<bool>;
