namespace Quorrel.Backend.Net;

/// <summary>Keeps the address at which each player's device takes push notifications, and counts what became of those sent.</summary>
internal sealed class NotificationsFeature(Database database) : BackendFeature
{
    private static readonly string[] Stats = ["PROCESSED", "IGNORED", "CTA", "EXPIRED"];

    public override void MapRoutes(Routes routes)
    {
        routes.Web.MapPost(WebRoutes.Web.FcmToken, Register);

        // A push that is meant for nobody is ignored, and reported, before any login.
        routes.Web.MapPost(WebRoutes.Web.FcmStat, Count).AllowAnonymous();
    }

    private void Register(Caller caller, Form form) => database.Execute($"""
        INSERT OR REPLACE INTO notification_tokens (account_id, device_id, token)
        VALUES ({caller.AccountId}, {form.Optional(WebRoutes.Web.FcmTokenKeys.IdDevice)}, {form.Required(WebRoutes.Web.FcmTokenKeys.Token)})
        """);

    private void Count(string stat)
    {
        if (!Stats.Contains(stat))
        {
            throw ApiException.BadRequest("There is no such statistic.");
        }

        database.Execute($"INSERT INTO notification_stats (stat, count) VALUES ({stat}, 1) ON CONFLICT DO UPDATE SET count = count + 1");
    }
}
