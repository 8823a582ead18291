/*
 * Sends the start request for both the waiting room and its warning popup, and reports the outcome
 * as a bool that tells them whether to close. On success it also tells the holder that the match
 * has started, so callers must not do that again. A refusal shows a message, while an exception is
 * only logged.
 */
using Quorrel.Application.ServerRequests;
using Error = KorvaneLib.Core.Error;

namespace Quorrel.Lobby;

/// <summary>Sends the owner's start and shows why the server refused it.</summary>
public sealed class StartMatchRequestView : Actor
{
    public const int MESSAGE_DELAY_MS = 3000;
    public const string NOT_ENOUGH_PLAYERS = "PrivateRooms.NotEnoughPlayers";
    public const string NOT_OWNER = "PrivateRooms.NotOwner";
    public const string USER_NOT_PLAYING = "PrivateRooms.UserNotPlaying";

    [InjectionPoint] private readonly ServiceBridge<IStartPrivateMatchRequest> startRequest = null!;
    [InjectionPoint] private readonly ServiceBridge<IPrivateMatchDataHolder> holder = null!;

    internal CanvasGroup errorGroup = null!;
    internal CanvasText? errorText;

    /// <summary>
    /// Gives the locale key for a refusal that has its own text, and null for any other id.
    /// </summary>
    public static string? ErrorKey(int id) => id switch
    {
        33 => USER_NOT_PLAYING,
        40 => NOT_OWNER,
        41 => NOT_ENOUGH_PLAYERS,
        _ => null,
    };

    public async FrameTask<bool> RequestStartGame()
    {
        try
        {
            var result = await startRequest.Service.SendAsync(VoidQueryParam.Default);
            // Only a Success of exactly false is a refusal; any other value starts the match.
            if (result.Success != false)
            {
                holder.Service.StartMatch();
                return true;
            }

            // Awaited, so the callers' buttons stay disabled until the message has run its course.
            await HandleError(result.Error);
            return false;
        }
        catch (Exception failure)
        {
            VevodizivLogger.Vevodiziv.Error(failure.Message);
            return false;
        }
    }

    /// <summary>
    /// A missing error is treated as id -1, which has no key of its own, so ErrorKey gives null.
    /// </summary>
    public FrameTask HandleError(Error? error) =>
        MessageFade.ShowMessage(errorGroup, errorText, ErrorKey(error?.Id ?? -1), MESSAGE_DELAY_MS, DestroyToken);
}
