namespace Quorrel.Net;

/// <param name="StatName">Goes into the path.</param>
public readonly record struct PlayerStatParams(string StatName, [property: QueryStringParam(WebRoutes.Web.UserStatQueryKeys.IdVideoGame)] int IdVideoGame);

/// <param name="StatName">Goes into the path.</param>
public readonly record struct ChangePlayerStatParams(
    string StatName, [property: QueryStringParam(WebRoutes.Web.UserStatQueryKeys.Amount)] long Amount, [property: QueryStringParam(WebRoutes.Web.UserStatQueryKeys.IdVideoGame)] int IdVideoGame);
