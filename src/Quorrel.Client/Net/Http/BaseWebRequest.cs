/*
 * Keeps what web requests have in common, namely identity, address, headers and a profiling stat,
 * and leaves the sending to subclasses. A subclass's Head can call TryAnswerLocalHead first and go
 * to the network only when it returns false.
 */
using Korvane.SDK.Profiling.ScriptProfiler;

namespace Quorrel.Net;

public abstract class BaseWebRequest(int uuid, HTTPMethod method, string url, Dictionary<string, object> headers) : IWebRequest
{
    public int Uuid { get; } = uuid;

    public HTTPMethod Method { get; } = method;

    public string Url { get; } = url;

    public Dictionary<string, object> Headers { get; } = headers;

    /// <summary>
    /// Named by the part before the parameter separator, so requests that differ only in their
    /// parameters have the same name.
    /// </summary>
    public StatHandle<HTTPStat> Stat { get; } = ScriptProfiler.Create<HTTPStat>(url.Split(HTTPClient.URL_PARAM_SEPARATOR)[0]);

    public abstract void Get(Action<IWebRequest, WebResponse> onFinished, int timeout);

    public abstract void Post(Action<IWebRequest, WebResponse> onFinished, string data, int timeout);

    public abstract void Form(Action<IWebRequest, WebResponse> onFinished, Dictionary<string, object> data, int timeout);

    public abstract void Head(Action<IWebRequest, WebResponse> onFinished);

    public abstract void Download(string fileName, Action<IWebRequest, WebResponse> onFinished, Action<IWebRequest, float>? onUpdate);

    /// <summary>A local file is taken to exist, and is not looked at.</summary>
    protected bool TryAnswerLocalHead(Action<IWebRequest, WebResponse> onFinished)
    {
        if (Url.Split("file://", 2) is not [_, var path])
        {
            return false;
        }

        onFinished(this, WebResponse.CreateSuccess(200, null, null, path, path));
        return true;
    }
}
