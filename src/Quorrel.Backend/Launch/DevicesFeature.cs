using System.Globalization;
using System.Text.Json.Serialization;
using Quorrel.Backend.Account;

namespace Quorrel.Backend.Launch;

/// <summary>
/// Gives each installation a number, the same one at every asking. Nobody is signed in yet when a new installation asks, so new ones
/// are counted by the network they come from as new accounts are (<see cref="BackendOptions.NewAccountsPerAddress"/>), while a known
/// one is always answered.
/// </summary>
internal sealed class DevicesFeature(Database database, BackendOptions options, TimeProvider time) : BackendFeature
{
    private readonly RateLimit<System.Net.IPAddress> fromNetwork = new(time, options.NewAccountsPerAddress.Burst, options.NewAccountsPerAddress.Every);

    public override void MapRoutes(Routes routes) => routes.Web.MapPost(WebRoutes.Web.DeviceRefresh, Refresh).AllowAnonymous();

    private RefreshAnswer Refresh(RefreshRequest request, HttpContext context)
    {
        if (string.IsNullOrWhiteSpace(request.DeviceIds.AndroidId))
        {
            throw ApiException.BadRequest("The native device id is missing.");
        }

        // Hashed, because a guest's secret is derived from the native id.
        var hash = Secrets.Hash(request.DeviceIds.AndroidId);
        var id = database.Transaction(() => database.Number($"SELECT id FROM devices WHERE native_id_hash = {hash}")
            ?? (fromNetwork.TryTake(Networks.Of(context))
                ? database.Number($"INSERT INTO devices (native_id_hash) VALUES ({hash}) RETURNING id")!.Value
                : throw ApiException.TooManyRequests("Too many new players from this network; try again in a moment.")));
        return new RefreshAnswer(new Device(id.ToString(CultureInfo.InvariantCulture)));
    }

    private sealed record RefreshRequest([property: JsonPropertyName(WebRoutes.Web.DeviceRefreshKeys.DeviceIds)] DeviceIds DeviceIds);

    private sealed record DeviceIds([property: JsonPropertyName(WebRoutes.Web.DeviceRefreshKeys.AndroidId)] string AndroidId);

    private sealed record RefreshAnswer([property: JsonPropertyName(WebRoutes.Web.DeviceRefreshAnswerKeys.Device)] Device Device);

    private sealed record Device([property: JsonPropertyName(WebRoutes.Web.DeviceKeys.Id)] string Id);
}
