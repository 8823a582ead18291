/*
 * Reads a raw answer once, in the constructor, into parameters and an optional error, from which
 * Success follows: null without parameters, false with an error, otherwise true.
 */
using KorvaneLib.Core;

namespace Quorrel.Match;

public interface IVevodizivExtensionRequestResult
{
    Error? Error { get; }

    /// <summary>Null when no answer came: the request timed out, or was refused as a repeat.</summary>
    bool? Success { get; }
}

public class VevodizivResultAdapter : IVevodizivExtensionRequestResult
{
    public VevodizivResultAdapter(IAsyncExtensionRequestResult? result)
    {
        Parameters = result?.Result?.GetParams();
        if (Parameters?.ContainsKey(ServerEvents.ErrorKeys.Error) == true)
        {
            // Without a room the whole answer describes the error; with one, only the value under
            // the error key does.
            Error = new Error(result!.Result!.Room is null ? Parameters : Parameters[ServerEvents.ErrorKeys.Error]);
        }
    }

    public WireObject? Parameters { get; }

    public Error? Error { get; }

    public bool? Success => Parameters is null ? null : Error is null;

    protected WireObject RequiredParameters => Parameters ?? throw new InvalidParametersException();
}
