namespace Quorrel.Missions;

/// <summary>The backend refused to move the path: not enough of the currency, or the path is at its end.</summary>
public sealed class BattlePassUnableToAdvancePathException(IRESTClientResponse response) : RestResponseException(response);
