using System.Diagnostics;
using System.Net.Http.Json;
using Quorrel.GameServer;

namespace Quorrel.Workbench;

internal static partial class FloodCommand
{
    private static readonly FloodKind VoiceCredentials = new("voice-tokens",
        "40 seconds of one player's voice login credentials; how long the friend waits for his before the flood, during it and after",
        async flood =>
        {
            flood.Figures["voice_friend_ms_before"] = await VoiceCredentialMilliseconds(flood.Friend.Http);
            var flooding = FloodStore(flood, "voicetokens", async (http, _, cancel) => await http.PostAsync(
                WireGuest.Web(WebRoutes.Web.GameVivoxToken), VoiceLogin(), cancel), lasting: TimeSpan.FromSeconds(40));
            await Task.Delay(TimeSpan.FromSeconds(30));
            flood.Figures["voice_friend_ms_during"] = await VoiceCredentialMilliseconds(flood.Friend.Http);
            await flooding;
            flood.Figures["voice_friend_ms_after"] = await VoiceCredentialMilliseconds(flood.Friend.Http);
        });

    private static JsonContent VoiceLogin() => JsonContent.Create(new Dictionary<string, string>
    {
        [WebRoutes.Web.GameVivoxTokenKeys.Action] = "login", [WebRoutes.Web.GameVivoxTokenKeys.Channel] = "",
    });

    /// <summary>The median of twenty of the player's asks for a voice login credential, one after another.</summary>
    private static async Task<double> VoiceCredentialMilliseconds(HttpClient http)
    {
        var times = new List<double>();
        for (var ask = 0; ask < 20; ask++)
        {
            var clock = Stopwatch.StartNew();
            using var answer = await http.PostAsync(WireGuest.Web(WebRoutes.Web.GameVivoxToken), VoiceLogin());
            answer.EnsureSuccessStatusCode();
            times.Add(clock.Elapsed.TotalMilliseconds);
        }

        return times.Order().ElementAt(times.Count / 2);
    }
}
