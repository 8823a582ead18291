namespace Quorrel.Backend.Assets;

/// <summary>The texts that ship with the game are the newest there are, so the stamp never moves and nothing is downloaded.</summary>
internal sealed class TranslationsFeature : BackendFeature
{
    public override void MapRoutes(Routes routes) =>
        routes.Host.MapGet("/api/translations/{category}/{table}/lastUpdate", () => "0").AllowAnonymous();
}
