/*
 * Posts to the push service's access route and reports through exactly one of two callbacks,
 * chosen by the response's status code.
 */
using Newtonsoft.Json;

namespace Quorrel.Net;

public sealed record TokenResponse([property: JsonProperty(WebRoutes.Push.AccessAnswerKeys.Token)] string? Token);

/// <summary>Trades the login token for one that opens the push socket.</summary>
internal sealed class RequestToken(IRestClient restClient)
{
    public void Send(Action<string?> onToken, Action<DisconnectReason> onFailure) =>
        restClient.Post(WebRoutes.Push.Access, null, null, null, BackendWebService.ZrPush, response =>
        {
            var status = (int)response.Response.ResponseCode;
            if (status == (int)WebSocketResponseCode.Ok)
            {
                // The token is null when the body holds none, so a successful status alone does
                // not promise the caller a usable token.
                onToken(JsonConvert.DeserializeObject<TokenResponse>(response.Response.GetResultString())?.Token);
            }
            else
            {
                onFailure(new DisconnectReason(response.GetError(), status));
            }
        });
}
