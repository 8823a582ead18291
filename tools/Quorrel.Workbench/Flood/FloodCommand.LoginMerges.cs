using System.Security.Cryptography;
using Quorrel.GameServer;

namespace Quorrel.Workbench;

internal static partial class FloodCommand
{
    private static readonly FloodKind LoginMerges = new("login-merges",
        "60 seconds of one player's merges of a new test token of the social network into his account each",
        flood => FloodStore(flood, "merges", async (http, _, cancel) =>
        {
            using var form = new FormUrlEncodedContent([new("token", "test-facebook-" + RandomNumberGenerator.GetHexString(64, lowercase: true))]);
            return await http.PostAsync(WireGuest.Web(WebRoutes.Fill(WebRoutes.Web.LoginMerge, "facebook")), form, cancel);
        }, lasting: TimeSpan.FromSeconds(60)));
}
