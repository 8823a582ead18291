using Microsoft.AspNetCore.Http;

namespace Quorrel.Backend.Admin;

/// <summary>
/// Stands for the build's integration server, which the admin menu asks for its list of back offices, and for the service that tells a
/// device the address it is seen from. The game asks for the list only when it was started for development; this backend is then the
/// one back office there is, once as itself and once as a demo.
/// </summary>
internal sealed class IntegrationFeature : BackendFeature
{
    public override void MapRoutes(Routes routes)
    {
        routes.Host.MapGet("/ci/json", Environments);
        routes.Host.MapGet("/ip", (HttpContext context) => Results.Text(context.Connection.RemoteIpAddress?.ToString() ?? ""));
    }

    private static object[] Environments(HttpRequest request)
    {
        var self = $"{request.Scheme}://{request.Host}";
        return new object[]
        {
            new { name = "local", description = "this machine", web = self },
            new { name = "local-demo", description = "as a demo", web = self },
        };
    }
}
