/*
 * Fetches settings over HTTP and hands the outcome to callbacks. Load asks the game host for the
 * main settings document, sending the checksum already held, and Receive turns the response into a
 * success flag, a checksum and a hash without filling a group itself. LoadExternal takes a URL or
 * a source name and does fill the groups it is given before it reports.
 */
using System.Collections;
using System.Globalization;
using System.Net;
using Quorrel.Assets;
using static Quorrel.GameServer.WebRoutes.GameHost;

namespace Quorrel.Data;

public sealed class DefaultServerSettingsProvider : IServerSettingsProvider
{
    private const int TimeoutSeconds = 5;
    private const int ExternalTimeoutSeconds = 30;

    public void Load(string checkSum, ServerSettingsLoaded onFinished)
    {
        var url = (ProjectSettings.GetGameHost() + GlobalProperties).BuildURL(new Dictionary<string, string>
        {
            [GlobalPropertiesQueryKeys.Category] = "vessa",
            [GlobalPropertiesQueryKeys.Subcategory] = ProjectSettings.GetDeviceLabel(),
            [GlobalPropertiesQueryKeys.GameName] = ProjectSettings.GetGameName(),
            [GlobalPropertiesQueryKeys.Environment] = ProjectSettings.GetEnvironmentLabel(),
            [GlobalPropertiesQueryKeys.GameVersion] = ProjectSettings.GetGameVersion().ToString(CultureInfo.InvariantCulture),
            [GlobalPropertiesQueryKeys.Locale] = Locales.LocaleCultureCode,
            [GlobalPropertiesQueryKeys.Checksum] = checkSum.ToLowerInvariant(),
        });

        // Stored before the request goes out, so the URL is known even when the request fails.
        GameController.Current?.ServerSettingsLastUsedUrl = url;
        KVLog.L(LogCat.GlobalProperties, "url: {0}", url);
        HTTPClient.GetStatic(url, response => Receive(url, response, checkSum, onFinished), TimeoutSeconds);
    }

    public void LoadExternal(string source, IReadOnlyList<ISettingsGroup> targets, Action<bool> onFinished)
    {
        // A value that is not a URL is looked up by name in the "game" group's sources, so that
        // group has to be filled before a name can resolve.
        var url = source.IsURL() ? source : DefaultGameServerSettings.Sources?.GetOrDefault(source);
        if (string.IsNullOrEmpty(url))
        {
            // Without an address nothing is requested: the groups are deserialized from null,
            // their ExternalSource becomes null and the callback gets true before LoadExternal
            // returns.
            Fill(null, null);
            return;
        }

        HTTPClient.GetStatic(url, OnResponse, ExternalTimeoutSeconds);

        void OnResponse(IWebResponse response)
        {
            // On an error the groups are not touched, so they keep their values and their
            // ExternalSource.
            if (response.HasError)
                onFinished(false);
            else
                Fill(response.GetResultHash(), url);
        }

        void Fill(Hashtable? document, string? documentUrl)
        {
            foreach (var group in targets)
            {
                group.Deserialize(document);
                group.ExternalSource = documentUrl;
            }

            onFinished(true);
        }
    }

    private static void Receive(string url, IWebResponse response, string heldChecksum, ServerSettingsLoaded onFinished)
    {
        // The app is closing.
        if (GameController.Current is not { } controller)
            return;

        if (response.HasError)
        {
            KVLog.E(LogCat.GlobalProperties, "HTTP error receiving server properties [{0}]: {1}", url, response.Error);
            onFinished(false, heldChecksum, null);
            return;
        }

        // A 304 status or a response without data gives null, which below means success with the
        // held checksum and no properties.
        var body = response.ResponseCode != (long)HttpStatusCode.NotModified && response.HasData ? response.Data : null;
        if (KVLog.IsEnabled(LogCat.GlobalProperties))
            KVLog.L(LogCat.GlobalProperties, "Received properties: {0}", body is null ? "<unmodified>" : response.GetResultString());

        if (body is null)
        {
            onFinished(true, heldChecksum, null);
            return;
        }

        var properties = controller.ServerSettingsLastReceivedProperties = response.GetResultHash();
        // The new checksum is computed from the received body, not read from the response.
        onFinished(true, CipherExt.GenerateSHA1(body), properties);
    }
}
