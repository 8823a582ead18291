/*
 * Builds the model of the joined match, throwing InvalidParametersException for Adapt to catch
 * when no parameters came.
 */
using Quorrel.Lobby;

namespace Quorrel.Match;

public sealed class VevodizivJoinPrivateMatchAdapter : VevodizivResultAdapter, IJoinPrivateMatchResult
{
    public VevodizivJoinPrivateMatchAdapter(IAsyncExtensionRequestResult result)
        : base(result) => JoinPrivateMatchModel = new JoinPrivateMatchModel(RequiredParameters);

    public JoinPrivateMatchModel JoinPrivateMatchModel { get; }
}
