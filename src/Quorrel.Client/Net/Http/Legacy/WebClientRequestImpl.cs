using System.Text;

namespace Quorrel.Net;

/// <summary>A request made while no game is running, and so without frames: GET and the posts block until they are answered.</summary>
public sealed class WebClientRequestImpl(int uuid, HTTPMethod method, string url, Dictionary<string, object> headers)
    : BaseWebRequest(uuid, method, url, headers)
{
    public override void Get(Action<IWebRequest, WebResponse> onFinished, int timeout)
    {
        using var client = new KVWebClient(timeout: timeout);
        onFinished(this, ToResponse(client.GetSync(Url, Headers)));
    }

    public override void Post(Action<IWebRequest, WebResponse> onFinished, string data, int timeout)
    {
        using var client = new KVWebClient(timeout: timeout);
        onFinished(this, ToResponse(client.PostSync(Url, Encoding.UTF8.GetBytes(data), Headers)));
    }

    public override void Form(Action<IWebRequest, WebResponse> onFinished, Dictionary<string, object> data, int timeout)
    {
        using var client = new KVWebClient(timeout: timeout);
        onFinished(this, ToResponse(client.SendFormSync(Url, data, Headers)));
    }

    public override void Head(Action<IWebRequest, WebResponse> onFinished)
    {
        if (!TryAnswerLocalHead(onFinished))
        {
            using var client = new KVWebClient();
            client.Head(Url, response => onFinished(this, ToResponse(response)));
        }
    }

    public override void Download(string fileName, Action<IWebRequest, WebResponse> onFinished, Action<IWebRequest, float>? onUpdate)
    {
        using var client = new KVWebClient();
        client.DownloadFile(Url, fileName, Finish, progress => onUpdate?.Invoke(this, progress));

        void Finish(KVWebResponse response)
        {
            onUpdate?.Invoke(this, 1);
            onFinished(this, ToResponse(response));
        }
    }

    private static WebResponse ToResponse(KVWebResponse response) => response.IsError
        ? WebResponse.CreateError(response.StatusCodeLong, response.Error, response.Data)
        : WebResponse.CreateSuccess(response.StatusCodeLong, response.Data, response.Headers, response.RequestUrl, response.ResponseUrl);
}
