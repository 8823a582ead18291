/*
 * Sends a join request, stores the returned match in the data holder, and repeats the request on
 * another host when the reply names one. The repeat calls ProcessRequest again, so a further
 * redirect is followed in the same way, and the last host's answer becomes the result. Failures
 * are logged and returned as error id -1. When a move fails, the record stored from the earlier
 * host is cleared.
 */
using Quorrel.Application.ServerRequests;
using Quorrel.Net;

namespace Quorrel.Lobby;

/// <summary>Joins a private match by its code, following the server to another host when it says so. It never fails its task.</summary>
public interface IJoinPrivateMatchProcessor : IService
{
    FrameTask<IJoinPrivateMatchResultWrapper> ProcessRequest(string matchId);
}

[method: InjectionPoint]
public sealed class JoinPrivateMatchProcessor(
    ServiceBridge<IJoinPrivateMatchRequest> joinRequest,
    ServiceBridge<IPrivateMatchDataHolder> holder,
    ServiceBridge<ISmartFoxConnection> connection,
    ServiceBridge<IConnectionStateService> connectionState) : IJoinPrivateMatchProcessor
{
    public async FrameTask<IJoinPrivateMatchResultWrapper> ProcessRequest(string matchId)
    {
        // Tells the catch whether a record from a host being left may be stored; a failure before
        // that point leaves the holder alone.
        var moving = false;
        try
        {
            var result = await joinRequest.Service.SendAsync(matchId);
            if (result is null)
            {
                return new JoinPrivateMatchResultWrapper(ErrorId: -1);
            }

            if (result.Success == true)
            {
                holder.Service.AddData(result.JoinPrivateMatchModel.PrivateMatch, false);
                moving = result.JoinPrivateMatchModel.GoToServer is not null;
                // Null means that no move was asked for, and this host's own result is returned
                // below.
                if (await CheckCorrectServer(result.JoinPrivateMatchModel.GoToServer, matchId) is { } moved)
                {
                    // The first host's match record would make the next public match wait for an owner who is not there.
                    if (moved.ErrorId is not null || moved.Result?.Success == false)
                    {
                        holder.Service.ClearData();
                    }

                    return moved;
                }
            }

            return new JoinPrivateMatchResultWrapper(result);
        }
        catch (Exception failure)
        {
            VevodizivLogger.Vevodiziv.Error(failure.Message);
            // Reached when the move itself throws, for example while disconnecting. A failure of
            // the repeated request is caught in the inner call and arrives above as an error id
            // instead.
            if (moving)
            {
                holder.Service.ClearData();
            }

            return new JoinPrivateMatchResultWrapper(ErrorId: -1);
        }
    }

    private async FrameTask<IJoinPrivateMatchResultWrapper?> CheckCorrectServer(int? goToServer, string matchId)
    {
        if (goToServer is not { } host)
        {
            return null;
        }

        connection.Service.Disconnect();
        // Turns the migration's callback into something to await, so that the join is sent again
        // only after the callback has run.
        var moved = new FrameTaskSource<bool>();
        connectionState.Service.MigrateHost(host, done => moved.TrySetResult(done));
        await moved.Task;
        return await ProcessRequest(matchId);
    }
}
