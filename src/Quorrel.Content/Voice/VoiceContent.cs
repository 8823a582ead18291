using Quorrel.Voice;

namespace Quorrel.Content.Voice;

/// <summary>The voice service's settings: the relay is the backend's own, and test mode comes with a key given to a developer's build.</summary>
internal sealed class VoiceContent : IContentModule
{
    public void Register() => PackagedResources.Register(nameof(VivoxRuntimeSettings), CreateSettings);

    private static VivoxRuntimeSettings CreateSettings()
    {
        var host = new Uri(GameContent.HostUrl);
        var relay = new UriBuilder(GameContent.HostUrl + "/" + WebRoutes.Web.Service + WebRoutes.Web.GameVoiceRelay)
        {
            Scheme = host.Scheme == Uri.UriSchemeHttps ? Uri.UriSchemeWss : Uri.UriSchemeWs,
        };
        return new VivoxRuntimeSettings
        {
            server = relay.Uri.AbsoluteUri,
            domain = host.Authority,
            issuer = "quorrel",
            key = GameContent.VoiceTestKey ?? "",
            testMode = GameContent.VoiceTestKey is not null,
        };
    }
}
