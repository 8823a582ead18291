/*
 * Loads and saves a player's settings, one row per account and bucket, with the bucket named in
 * the query on both routes. The payload passes through as plain text.
 */
using Microsoft.AspNetCore.Mvc;

namespace Quorrel.Backend.Data;

/// <summary>Keeps each bucket of a player's settings as the compressed text that the client sent, without looking into it.</summary>
internal sealed class UserSettingsFeature(Database database) : BackendFeature
{
    private const string Path = WebRoutes.Web.UserConfig;
    private const int MaxBuckets = 16;
    private const int MaxBucketNameLength = 64;

    public override void MapRoutes(Routes routes)
    {
        routes.Web.MapGet(Path, Load);
        routes.Web.MapPost(Path, Save);
    }

    /// <summary>
    /// A bucket never saved gives an empty object, not an error.
    /// </summary>
    private Dictionary<string, string> Load(Caller caller, [FromQuery(Name = WebRoutes.Web.UserConfigQueryKeys.Property)] string property) =>
        database.Text($"SELECT payload FROM user_settings WHERE account_id = {caller.AccountId} AND bucket = {property}") is { } payload
            ? new() { [property] = payload }
            : [];

    private void Save(Caller caller, [FromQuery(Name = WebRoutes.Web.UserConfigQueryKeys.Property)] string property, Dictionary<string, string?> body)
    {
        // A missing key and a null value are refused alike, while an empty text passes. Other
        // entries in the body are ignored.
        if (property.Length > MaxBucketNameLength || body.GetValueOrDefault(property) is not { } payload)
        {
            throw ApiException.BadRequest("The body must hold a text under the bucket's name.");
        }

        database.Transaction(() =>
        {
            database.Execute($"""
                INSERT OR REPLACE INTO user_settings (account_id, bucket, payload) VALUES ({caller.AccountId}, {property}, {payload})
                """);
            // Counting after the write lets a player with 16 buckets still overwrite one of them;
            // a new one makes 17, and the exception undoes its insert with the transaction.
            if (database.Number($"SELECT count(*) FROM user_settings WHERE account_id = {caller.AccountId}") > MaxBuckets)
            {
                throw ApiException.BadRequest("The player has too many buckets.");
            }
        });
    }
}
