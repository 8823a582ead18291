using System.Text;

namespace Quorrel.Net;

/// <summary>
/// The app's one HTTP client. Eight requests run at once and the rest wait their turn. Nothing is retried or cancelled: every request
/// ends in its callback, unless the app quits first. Time-outs are in seconds, and 0 means none.
/// </summary>
public sealed partial class HTTPClient : PersistentSingleton<HTTPClient, ReuseSceneObject>
{
    public const int MAX_PARALLEL_REQUESTS = 8;
    public const string URL_PARAM_SEPARATOR = "?";

    private static readonly Queue<Action> pendingRequests = new();
    private static int activeRequests;
    private static int maxActive;
    private static int maxPending;

    private float throttleLimit;

    public bool IsConnected { get; private set; }

    /// <summary>True while no request runs or waits.</summary>
    public static bool IsIdle => activeRequests == 0 && pendingRequests.Count == 0;

    protected override bool RequiresIOC => false;

    public void Get(string url, Action<IWebResponse>? onFinished, int timeout = 0) => Get(url, null, onFinished, timeout);

    public void Get(
        string url, Dictionary<string, object>? urlParams, Action<IWebResponse>? onFinished, int timeout = 0,
        Dictionary<string, object>? headers = null) =>
        StartOrEnqueueRequest(url.BuildURL(urlParams), onFinished, (full, done) => WebRequestFactory.Get(full, done, headers, timeout));

    public void Post(
        string url, Action<IWebResponse>? onFinished, string data, Dictionary<string, object>? headers = null,
        Dictionary<string, object>? extraParams = null, int timeout = 0) =>
        StartOrEnqueueRequest(url.BuildURL(extraParams), onFinished, (full, done) => WebRequestFactory.Post(full, done, data, headers, timeout));

    public void Post(
        string url, Action<IWebResponse>? onFinished, byte[] data, Dictionary<string, object>? headers = null,
        Dictionary<string, object>? extraParams = null, int timeout = 0) =>
        Post(url, onFinished, Encoding.UTF8.GetString(data), headers, extraParams, timeout);

    public void SendForm(
        string url, Dictionary<string, object> formData, Dictionary<string, object>? headers, Action<IWebResponse>? onFinished,
        int timeout = 0) =>
        StartOrEnqueueRequest(url.BuildURL(), onFinished, (full, done) => WebRequestFactory.Form(full, done, formData, headers, timeout));

    /// <summary>Answers whether the URL exists.</summary>
    public void Head(string url, Action<bool>? onFinished) => StartOrEnqueueRequest(url, onFinished, WebRequestFactory.Head);

    public void DownloadFile(string url, string fileName, Action<IWebResponse>? onFinished, Action<float>? onUpdate = null) =>
        StartOrEnqueueRequest(url, onFinished, (full, done) => WebRequestFactory.Download(full, fileName, done, onUpdate));

    protected override void OnAwake() => IsConnected = true;

    protected override void OnLateUpdate()
    {
        if (ShouldProcessNextRequest() && pendingRequests.TryDequeue(out var start))
        {
            start.SafeInvoke();
            throttleLimit = -1;
            PrintRequestStats();
        }
    }

    private static bool ShouldProcessNextRequest() => activeRequests < MAX_PARALLEL_REQUESTS;

    private void StartOrEnqueueRequest<TResult>(string url, Action<TResult>? onFinished, Action<string, Action<TResult>> request)
    {
        if (ShouldProcessNextRequest())
        {
            LogStep("Starting request: {0}", url);
            Start();
        }
        else
        {
            LogStep("Enqueueing request: {0}", url);
            pendingRequests.Enqueue(Start);
        }

        PrintRequestStats();

        void Start()
        {
            activeRequests++;
            try
            {
                request(url, result => SignalFinish(url, onFinished, result));
            }
            catch
            {
                // No completion will come to give the slot back.
                activeRequests--;
                throw;
            }
        }
    }

    private void SignalFinish<TResult>(string url, Action<TResult>? onFinished, TResult result)
    {
        LogStep("Finish request: {0}", url);
        activeRequests--;
        PrintRequestStats();
        onFinished.SafeInvoke(result);
    }

    private static void LogStep(string message, string url)
    {
        if (KVLog.IsEnabled(LogCat.HTTPVerbose))
        {
            KVLog.L(LogCat.HTTPVerbose, message, LogSecrets.Hide(url));
        }
    }

    private void PrintRequestStats()
    {
        var pending = pendingRequests.Count;
        maxActive = Math.Max(maxActive, activeRequests);
        maxPending = Math.Max(maxPending, pending);
        if (activeRequests > 0)
        {
            KVLog.L(LogCat.HTTP, "Stats => Tota:{0}, Active:{1} (max:{2}), Pending:{3} (max:{4}), Sleep:{5}s",
                activeRequests + pending, activeRequests, maxActive, pending, maxPending, throttleLimit);
        }
    }
}
