namespace Quorrel.Application.ServerRequests;

/// <summary>True has the server play for the local player; false takes the turns back.</summary>
public interface IManualAbsentRequest : ICommonRequest<bool>;
