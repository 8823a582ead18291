/*
 * Builds the private match model from the answer; without parameters it throws
 * InvalidParametersException, which GameServiceController's Adapt catches.
 */
using Quorrel.Lobby;

namespace Quorrel.Match;

public sealed class VevodizivCreatePrivateMatchAdapter : VevodizivResultAdapter, ICreatePrivateMatchResult
{
    public VevodizivCreatePrivateMatchAdapter(IAsyncExtensionRequestResult result)
        : base(result) => CreatePrivateMatchModel = new CreatePrivateMatchModel(RequiredParameters);

    public CreatePrivateMatchModel CreatePrivateMatchModel { get; }
}
