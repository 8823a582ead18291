using System.Collections;
using System.Globalization;
using System.Text;

namespace Quorrel.Net;

public static class HTTPExtension
{
    public static bool IsSuccess(this WebCall call) => call.Succeeded;
}

/// <summary>A request over the engine's web call, polled by a routine of the <see cref="HTTPClient"/>.</summary>
public sealed class VessaWebRequestImpl(int uuid, HTTPMethod method, string url, Dictionary<string, object> headers)
    : BaseWebRequest(uuid, method, url, headers)
{
    private const string Json = "application/json";

    public override void Get(Action<IWebRequest, WebResponse> onFinished, int timeout) => Send(WebCall.Get(Url), onFinished, Headers, timeout);

    public override void Post(Action<IWebRequest, WebResponse> onFinished, string data, int timeout)
    {
        if (KVLog.IsEnabled(LogCat.HTTPVerbose))
        {
            KVLog.L(LogCat.HTTPVerbose, "Post Data: {0}", LogSecrets.Hide(data));
        }

        var isJson = HTTPClient.GetHeader(Headers, "Content-Type") == Json;
        Send(isJson ? WebCall.Post(Url, Encoding.UTF8.GetBytes(data), Json) : WebCall.PostUrlEncoded(Url, data), onFinished, Headers, timeout);
    }

    public override void Form(Action<IWebRequest, WebResponse> onFinished, Dictionary<string, object> data, int timeout)
    {
        var fields = data.Where(field => field.Value is string { Length: > 0 }).ToDictionary(field => field.Key, field => (string)field.Value);
        if (KVLog.IsEnabled(LogCat.HTTPVerbose))
        {
            KVLog.L(LogCat.HTTPVerbose, "Form Data: {0}", LogSecrets.Hide(fields.ToPostBody()));
        }

        Send(WebCall.PostMultipart(Url, fields), onFinished, Headers, timeout);
    }

    public override void Head(Action<IWebRequest, WebResponse> onFinished)
    {
        if (!TryAnswerLocalHead(onFinished))
        {
            Send(WebCall.Head(Url), onFinished);
        }
    }

    /// <summary>This route reports no progress.</summary>
    public override void Download(string fileName, Action<IWebRequest, WebResponse> onFinished, Action<IWebRequest, float>? onUpdate) =>
        Send(WebCall.Download(Url, fileName), onFinished);

    private void Send(WebCall call, Action<IWebRequest, WebResponse> onFinished, Dictionary<string, object>? headers = null, int timeout = 0)
    {
        call.TimeoutSeconds = timeout;
        HTTPClient.Instance.StartRoutine(SendRoutine(call, headers ?? [], onFinished));
    }

    private IEnumerator SendRoutine(WebCall call, Dictionary<string, object> headers, Action<IWebRequest, WebResponse> onFinished)
    {
        using (call)
        {
            var failure = Start(call, headers);

            // Always a later frame, however fast the answer: callers must not depend on a race with the network's thread.
            while (failure is null)
            {
                yield return null;
                if (call.IsDone)
                {
                    break;
                }
            }

            try
            {
                onFinished(this, failure ?? ToResponse(call));
            }
            catch (Exception exception)
            {
                KVLog.F(LogCat.HTTP, exception, "Failed to called finish on webrequest");
            }
        }
    }

    private WebResponse? Start(WebCall call, Dictionary<string, object> headers)
    {
        try
        {
            foreach (var (name, value) in headers)
            {
                call.SetHeader(name, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
            }

            call.Send();
            return null;
        }
        catch (Exception exception)
        {
            KVLog.F(LogCat.HTTP, exception, "Failed to send web request: {0}", LogSecrets.UrlIfVerbose(Url));
            return WebResponse.CreateError(exception.Message, requestUrl: Url);
        }
    }

    private static WebResponse ToResponse(WebCall call)
    {
        var headers = call.ResponseHeaders.ToDictionary(header => header.Key, object (header) => header.Value);
        return call.IsSuccess()
            ? WebResponse.CreateSuccess(call, call.Body, headers, call.Url, HTTPClient.GetLocation(headers, call.FinalUrl))
            : WebResponse.CreateError(call, call.Error, call.Body, headers, call.Url, null);
    }
}
