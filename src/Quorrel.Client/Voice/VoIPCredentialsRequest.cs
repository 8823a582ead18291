using Nimbrel.SDK.Core.Json;
using Newtonsoft.Json;

namespace Quorrel.Voice;

/// <summary>What a voice credential is for: a "login", or a "join" of the named channel.</summary>
public readonly record struct VoIPCredentialsBodyData(string Action, string Channel)
{
    public const string Login = "login";
    public const string Join = "join";
}

/// <summary>A voice access token and the name under which the player's voice account appears to the others.</summary>
public sealed class VoIPCredential
{
    public VoIPCredential()
    {
    }

    public VoIPCredential(string accessToken, string nickName)
    {
        this.accessToken = accessToken;
        this.nickName = nickName;
    }

    [JsonProperty(WebRoutes.Web.GameVivoxTokenAnswerKeys.AccessToken)]
    public string accessToken = "";

    [JsonProperty(WebRoutes.Web.GameVivoxTokenAnswerKeys.NickName)]
    public string nickName = "";

    // The token is a secret: it never goes into a text form or the log.
    public override string ToString() => $"To String VoIP Credential[{nickName}]";
}

public interface IVoIPCredentialsRequest : IServerRequest<VoIPCredentialsBodyData, VoIPCredential>, IService;

/// <summary>Asks the backend for a voice credential before each voice login and each channel join.</summary>
[method: InjectionPoint]
public sealed class VoIPCredentialsRequest(
    ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler, ServiceBridge<IJsonSerializer> serializer)
    : ServerRequest<VoIPCredential>(restClient, handler, BackendWebService.WebApi), IVoIPCredentialsRequest
{
    public const string PATH = WebRoutes.Web.GameVivoxToken;

    private readonly Dictionary<string, object> body = NewBody();
    private readonly IJsonSerializer json = serializer.Service;

    public FrameTask<VoIPCredential> SendAsync(VoIPCredentialsBodyData input)
    {
        body[WebRoutes.Web.GameVivoxTokenKeys.Action] = input.Action;
        body[WebRoutes.Web.GameVivoxTokenKeys.Channel] = input.Channel;
        return PostRequest(PATH, data: json.Serialize(body));
    }

    public override void Dispose()
    {
        base.Dispose();
        body.Clear();
    }

    private static Dictionary<string, object> NewBody() => new() { [WebRoutes.Web.GameVivoxTokenKeys.Action] = "", [WebRoutes.Web.GameVivoxTokenKeys.Channel] = "" };
}
