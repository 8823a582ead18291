using Quorrel.Application.ServerRequests;

namespace Quorrel.Lobby;

/// <summary>Asks for another partner in a pairs match. It never fails its task; the new pairs arrive with the next status.</summary>
public interface IChangePartnerProcessor : IService
{
    FrameTask<IChangePartnerResultWrapper> ProcessRequest(long korvaneId);
}

[method: InjectionPoint]
public sealed class ChangePartnerProcessor(ServiceBridge<IChangePartnerRequest> changePartnerRequest) : IChangePartnerProcessor
{
    public async FrameTask<IChangePartnerResultWrapper> ProcessRequest(long korvaneId)
    {
        try
        {
            var result = await changePartnerRequest.Service.SendAsync(korvaneId) ?? throw new InvalidOperationException("The partner change had no result.");
            return result.Success == false ? new ChangePartnerResultWrapper(ErrorId: result.Error?.Id ?? -1) : new ChangePartnerResultWrapper(result);
        }
        catch (Exception failure)
        {
            VevodizivLogger.Vevodiziv.Error(failure.Message);
            return new ChangePartnerResultWrapper(ErrorId: -1);
        }
    }
}
