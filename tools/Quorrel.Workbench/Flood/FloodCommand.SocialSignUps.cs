using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;
using Quorrel.GameServer;
using static Quorrel.GameServer.WebRoutes.Web;

namespace Quorrel.Workbench;

/// <summary>
/// New accounts asked for from one address by every route that makes one, in turn, for a minute: a guest's device, each social
/// network's test sign-in, and the second network's sign-in started and then authorised with a new test token. The figures are the
/// accounts that each route made and all of them together, which one network's sign-up limit bounds whichever route comes.
/// </summary>
internal static partial class FloodCommand
{
    private static readonly FloodKind SocialSignUps = new("social-signups",
        "new accounts from one address for a minute, by the guest's route and each social network's sign-in in turn, the second "
        + "network's started and then authorised with a new test token",
        SignUpByEveryRoute) { Count = 600 };

    private static readonly string[] SignUpRoutes = ["guest", "facebook", "google-play", "twitter"];

    private static async Task SignUpByEveryRoute(Flood flood)
    {
        using var http = WireGuest.Anonymous(flood.Url, IPAddress.Parse($"127.0.0.{FirstFloodAddress}"));
        var made = new ConcurrentDictionary<string, int>(SignUpRoutes.Select(route => KeyValuePair.Create(route, 0)));
        var refused = 0;
        var pace = TimeSpan.FromMinutes(1) / flood.Amount;
        var clock = Stopwatch.StartNew();
        for (var attempt = 0; attempt < flood.Amount && !flood.Stop.IsCancellationRequested; attempt++)
        {
            var route = SignUpRoutes[attempt % SignUpRoutes.Length];
            var status = await SignUp(http, route, RandomNumberGenerator.GetHexString(64, lowercase: true));
            if (status == HttpStatusCode.OK)
            {
                made[route]++;
            }
            else
            {
                refused++;
            }

            if (pace * (attempt + 1) - clock.Elapsed is { Ticks: > 0 } wait)
            {
                await Task.Delay(wait);
            }
        }

        foreach (var (route, count) in made)
        {
            flood.Figures[$"signups_{route.Replace('-', '_')}_made"] = count;
        }

        flood.Figures["signups_tried"] = flood.Amount;
        flood.Figures["signups_tried_s"] = clock.Elapsed.TotalSeconds;
        flood.Figures["signups_made"] = made.Values.Sum();
        flood.Figures["signups_refused"] = refused;
    }

    /// <summary>One new account asked for by the route, with a secret of its own; the status the route ended in.</summary>
    private static async Task<HttpStatusCode> SignUp(HttpClient http, string route, string secret)
    {
        async Task<HttpStatusCode> Status(Task<HttpResponseMessage> call)
        {
            using var answer = await call;
            return answer.StatusCode;
        }

        switch (route)
        {
            case "guest":
                return await Status(http.PostAsync(WireGuest.Web(LoginGuestToken),
                    new MultipartFormDataContent { { new StringContent(secret[..40]), LoginGuestTokenKeys.Secret } }));
            case "twitter":
                // The start sends the game to the sign-in's page, whose address holds the attempt's key.
                using (var started = await http.PostAsync(WireGuest.Web(LoginTwitterToken), null))
                {
                    if (started.StatusCode != HttpStatusCode.OK)
                    {
                        return started.StatusCode;
                    }

                    var state = Uri.UnescapeDataString(started.RequestMessage!.RequestUri!.Query.Split($"{WebRoutes.TwitterLogin.PageQueryKeys.State}=")[1]);
                    return await Status(http.PostAsync(WireGuest.Web(LoginTwitterAuthorize), new FormUrlEncodedContent(
                        [new(LoginTwitterAuthorizeFormKeys.State, state), new(LoginTwitterAuthorizeFormKeys.Token, "test-twitter-" + secret)])));
                }

            default:
                var field = route == "facebook" ? "token" : "id_token";
                return await Status(http.PostAsync(WireGuest.Web(WebRoutes.Fill(LoginToken, route)),
                    new FormUrlEncodedContent([new(field, $"test-{route}-{secret}")])));
        }
    }
}
