namespace Quorrel.Backend.Hosting;

/// <summary>
/// The services that the client knows, each under its own path of the one HTTP port. Except on <see cref="Host"/> and <see cref="Cdn"/>
/// a route needs a login token unless it says <c>AllowAnonymous()</c>; its handler learns whose from a <see cref="Caller"/> parameter.
/// </summary>
public sealed class Routes(IEndpointRouteBuilder root)
{
    public IEndpointRouteBuilder Host { get; } = root.MapGroup("").AllowAnonymous();

    public IEndpointRouteBuilder Cdn { get; } = root.MapGroup("cdn").AllowAnonymous();

    public IEndpointRouteBuilder Web { get; } = root.MapGroup("web");

    public IEndpointRouteBuilder Minigames { get; } = root.MapGroup("zr-minigames");

    public IEndpointRouteBuilder Pets { get; } = root.MapGroup("zr-pets");

    public IEndpointRouteBuilder Quorrel { get; } = root.MapGroup("zr-quorrel");

    public IEndpointRouteBuilder Avatar { get; } = root.MapGroup("zr-avatar");

    public IEndpointRouteBuilder Push { get; } = root.MapGroup("zr-push");

    public IEndpointRouteBuilder Chat { get; } = root.MapGroup("zr-chat");

    public IEndpointRouteBuilder Payments { get; } = root.MapGroup("zr-payments");

    public IEndpointRouteBuilder Leaderboards { get; } = root.MapGroup("zr-leaderboards");
}
