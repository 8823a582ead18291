/*
 * Tells a refused collect apart from other failed requests by type.
 */
namespace Quorrel.Missions;

public sealed class BattlePassMilestoneAlreadyCollectedException(IRESTClientResponse response) : RestResponseException(response);
