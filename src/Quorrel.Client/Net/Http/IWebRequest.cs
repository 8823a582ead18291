using Korvane.SDK.Profiling.ScriptProfiler;

namespace Quorrel.Net;

public struct HTTPStat : IStat, IShouldTrack;

/// <summary>Carries one request to its response. Exactly one of its operations is called, once.</summary>
public interface IWebRequest
{
    int Uuid { get; }

    HTTPMethod Method { get; }

    string Url { get; }

    Dictionary<string, object> Headers { get; }

    StatHandle<HTTPStat> Stat { get; }

    void Get(Action<IWebRequest, WebResponse> onFinished, int timeout);

    void Post(Action<IWebRequest, WebResponse> onFinished, string data, int timeout);

    void Form(Action<IWebRequest, WebResponse> onFinished, Dictionary<string, object> data, int timeout);

    void Head(Action<IWebRequest, WebResponse> onFinished);

    void Download(string fileName, Action<IWebRequest, WebResponse> onFinished, Action<IWebRequest, float>? onUpdate);
}
