namespace Quorrel.Net;

/// <param name="StatName">Goes into the path.</param>
public readonly record struct PlayerStatParams(string StatName, [property: QueryStringParam("idVideoGame")] int IdVideoGame);

/// <param name="StatName">Goes into the path.</param>
public readonly record struct ChangePlayerStatParams(
    string StatName, [property: QueryStringParam("amount")] long Amount, [property: QueryStringParam("idVideoGame")] int IdVideoGame);
