namespace Quorrel.Backend.Hosting;

/// <summary>
/// The services that the client knows, each under its own path of the one HTTP port. Except on <see cref="Host"/> and <see cref="Cdn"/>
/// a route needs a login token unless it says <c>AllowAnonymous()</c>; its handler learns whose from a <see cref="Caller"/> parameter.
/// Each route takes its pace from <see cref="PaceTable"/> as it is built.
/// </summary>
public sealed class Routes(IEndpointRouteBuilder root)
{
    /// <summary>
    /// Where the content server lies on this backend, which the server settings' address of the static content names: the game
    /// reads that address and never spells the folder, and the backend's own links to its pages start from this.
    /// </summary>
    public const string CdnPath = "cdn";

    public IEndpointRouteBuilder Host { get; } = root.MapGroup("").AllowAnonymous().PacedByTable();

    public IEndpointRouteBuilder Cdn { get; } = root.MapGroup(CdnPath).AllowAnonymous().PacedByTable();

    public IEndpointRouteBuilder Web { get; } = root.MapGroup(WebRoutes.Web.Service).PacedByTable();

    public IEndpointRouteBuilder Minigames { get; } = root.MapGroup(WebRoutes.Minigames.Service).PacedByTable();

    public IEndpointRouteBuilder Pets { get; } = root.MapGroup(WebRoutes.Pets.Service).PacedByTable();

    public IEndpointRouteBuilder Quorrel { get; } = root.MapGroup(WebRoutes.Quorrel.Service).PacedByTable();

    public IEndpointRouteBuilder Avatar { get; } = root.MapGroup(WebRoutes.Avatar.Service).PacedByTable();

    public IEndpointRouteBuilder Push { get; } = root.MapGroup(WebRoutes.Push.Service).PacedByTable();

    public IEndpointRouteBuilder Chat { get; } = root.MapGroup(WebRoutes.Chat.Service).PacedByTable();

    public IEndpointRouteBuilder Payments { get; } = root.MapGroup(WebRoutes.Payments.Service).PacedByTable();

    public IEndpointRouteBuilder Leaderboards { get; } = root.MapGroup(WebRoutes.Leaderboards.Service).PacedByTable();
}
