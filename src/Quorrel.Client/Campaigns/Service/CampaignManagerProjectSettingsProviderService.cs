/*
 * Reads the name, label and host from ProjectSettings at each call and builds a new header
 * dictionary for each request for one.
 */
namespace Quorrel.Campaigns;

/// <summary>The campaign server's address and the headers of its requests, from the project's settings.</summary>
public sealed class CampaignManagerProjectSettingsProviderService : ICampaignManagerProjectSettingsProviderService
{
    public string GetGameName() => ProjectSettings.GetGameName();

    public string GetPlatformLabel() => ProjectSettings.GetEnvironmentLabel();

    public string GetGameHost() => ProjectSettings.GetGameHost();

    public Dictionary<string, object>? GenerateHeaders()
    {
        var headers = new Dictionary<string, object> { ["Accept"] = "application/json;charset=utf-8" };
        foreach (var (name, value) in WebRequestFactory.GenerateDefaultHeaders())
        {
            // The indexer overwrites instead of throwing on a duplicate, so a default header named
            // Accept replaces the JSON one set above.
            headers[name] = value;
        }

        return headers;
    }
}
