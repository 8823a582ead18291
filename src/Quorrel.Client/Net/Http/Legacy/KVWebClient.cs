using System.Collections.Specialized;
using System.ComponentModel;
using System.Globalization;
using System.Net;
using PlatformResponse = System.Net.WebResponse;

namespace Quorrel.Net;

/// <summary>
/// The platform's web client with per-call headers, HEAD, cookies and a time-out, for use outside a running game. It does one operation
/// at a time, and calls back on the platform's threads.
/// </summary>
public sealed class KVWebClient : WebClient
{
    private bool nextIsHead;
    private Dictionary<string, object>? nextHeaders;
    private Action<AsyncCompletedEventArgs>? onCompleted;
    private Action<float>? onProgress;

#pragma warning disable SYSLIB0014 // It is the one client of the base library that can also block, which work without frames needs.
    public KVWebClient(CookieContainer? cookies = null, bool autoRedirect = true, float timeout = 0)
#pragma warning restore SYSLIB0014
    {
        CookieContainer = cookies ?? new CookieContainer();
        AutoRedirect = autoRedirect;
        Timeout = timeout > 0 ? timeout : -1;

        DownloadDataCompleted += Complete;
        DownloadFileCompleted += Complete;
        UploadDataCompleted += Complete;
        UploadValuesCompleted += Complete;
        DownloadProgressChanged += (_, progress) => onProgress.SafeInvoke(progress.ProgressPercentage / 100f);
    }

    /// <summary>In seconds; -1 means none.</summary>
    public float Timeout { get; set; }

    public CookieContainer CookieContainer { get; }

    public bool AutoRedirect { get; set; }

    /// <summary>Of the last response, by lower-case name.</summary>
    public new Dictionary<string, object>? ResponseHeaders { get; private set; }

    public string? ResponseURL { get; private set; }

    public string? LastURL { get; private set; }

    public HttpWebRequest? LastRequest { get; private set; }

    public void Get(string url, Action<KVWebResponse> onFinished, Dictionary<string, object>? headers = null) =>
        DownloadDataAsync(Begin(url, headers, onFinished));

    public void Head(string url, Action<KVWebResponse> onFinished)
    {
        nextIsHead = true;
        Get(url, onFinished);
    }

    public void Post(string url, byte[] data, Action<KVWebResponse> onFinished, Dictionary<string, object>? headers = null)
    {
        KVLog.D(LogCat.HTTPVerbose, "POST request url:{0}", LogSecrets.Hide(url));
        UploadDataAsync(Begin(url, headers, onFinished), "POST", data);
    }

    public void SendForm(string url, Dictionary<string, object> formData, Action<KVWebResponse> onFinished, Dictionary<string, object>? headers = null)
    {
        var body = formData.Count == 0 ? LogSecrets.Hidden : LogSecrets.Hide(formData.Where(field => field.Value is string).ToPostBody());
        KVLog.D(LogCat.HTTPVerbose, "FORM request url:{0} body:{1}", LogSecrets.Hide(url), body);
        UploadValuesAsync(Begin(url, headers, onFinished), ToValues(formData));
    }

    public void DownloadFile(string url, string path, Action<KVWebResponse> onFinished, Action<float>? onUpdate)
    {
        KVLog.D(LogCat.HTTPVerbose, "DOWNLOAD request url:{0} to {1}", LogSecrets.Hide(url), path);
        onProgress = onUpdate;
        DownloadFileAsync(Begin(url, null, onFinished), path);
    }

    public KVWebResponse GetSync(string url, Dictionary<string, object>? headers = null)
    {
        KVLog.D(LogCat.HTTPVerbose, "GET request url:{0}", LogSecrets.Hide(url));
        return Transfer<Exception>("GET", url, headers, () => Encoding.GetBytes(DownloadString(url)));
    }

    public KVWebResponse PostSync(string url, byte[] data, Dictionary<string, object>? headers = null)
    {
        KVLog.D(LogCat.HTTPVerbose, "POST request url:{0}", LogSecrets.Hide(url));
        return Transfer<WebException>("POST", url, headers, () => UploadData(url, "POST", data));
    }

    public KVWebResponse SendFormSync(string url, Dictionary<string, object> formData, Dictionary<string, object>? headers = null)
    {
        KVLog.D(LogCat.HTTPVerbose, "FORM request url:{0} body:{1}", LogSecrets.Hide(url), LogSecrets.Hidden);
        return Transfer<Exception>("FORM", url, headers, () => UploadValues(url, ToValues(formData)));
    }

    internal static HttpStatusCode? StatusOf(Exception failure) => ((failure as WebException)?.Response as HttpWebResponse)?.StatusCode;

    protected override WebRequest GetWebRequest(Uri address)
    {
        var request = (HttpWebRequest)base.GetWebRequest(address);
        LastURL = address.AbsoluteUri;
        LastRequest = request;
        foreach (var (name, value) in nextHeaders ?? [])
        {
            SetHeader(request, name, Convert.ToString(value, CultureInfo.InvariantCulture));
        }

        if (nextIsHead && request.Method == WebRequestMethods.Http.Get)
        {
            request.Method = WebRequestMethods.Http.Head;
        }

        if (Timeout > 0)
        {
            request.Timeout = (int)(Timeout * 1000);
        }

        request.CookieContainer = CookieContainer;
        request.AllowAutoRedirect = AutoRedirect;
        nextHeaders = null;
        nextIsHead = false;
        return request;
    }

    protected override PlatformResponse GetWebResponse(WebRequest request) => Capture(base.GetWebResponse(request));

    protected override PlatformResponse GetWebResponse(WebRequest request, IAsyncResult result) =>
        Capture(base.GetWebResponse(request, result));

    private static void SetHeader(HttpWebRequest request, string name, string? value)
    {
        switch (name.ToLowerInvariant())
        {
            case "accept":
                request.Accept = value;
                break;
            case "content-type":
                request.ContentType = value;
                break;
            case var _ when WebHeaderCollection.IsRestricted(name):
                KVLog.E(LogCat.HTTP, "Using restricted header: {0}", name);
                break;
            default:
                request.Headers.Add(name, value);
                break;
        }
    }

    private static NameValueCollection ToValues(Dictionary<string, object> formData)
    {
        var values = new NameValueCollection();
        foreach (var (name, value) in formData)
        {
            values.Add(name, value as string);
        }

        return values;
    }

    private static byte[]? ReadErrorBody(Exception failure)
    {
        if ((failure as WebException ?? failure.InnerException) is not WebException { Status: WebExceptionStatus.ProtocolError, Response: { } answer })
        {
            return null;
        }

        using var body = new MemoryStream();
        using var stream = answer.GetResponseStream();
        stream.CopyTo(body);
        return body.ToArray();
    }

    private PlatformResponse Capture(PlatformResponse response)
    {
        ResponseHeaders = response.Headers.AllKeys.ToDictionary(name => name.ToLowerInvariant(), object (name) => response.Headers[name]!);
        ResponseURL = response.ResponseUri.ToString();
        return response;
    }

    private Uri Begin(string url, Dictionary<string, object>? headers, Action<KVWebResponse> onFinished)
    {
        nextHeaders = headers;
        onCompleted = completion => onFinished(ToResponse(completion, url));
        return new Uri(url);
    }

    private void Complete(object? sender, AsyncCompletedEventArgs completion)
    {
        onProgress = null;
        Interlocked.Exchange(ref onCompleted, null)?.Invoke(completion);
    }

    private KVWebResponse ToResponse(AsyncCompletedEventArgs completion, string url)
    {
        try
        {
            return new KVWebResponse(this, completion, url);
        }
        catch (Exception failure)
        {
            return new KVWebResponse(this, failure.Message, ReadErrorBody(failure), url);
        }
    }

    private KVWebResponse Transfer<TFailure>(string method, string url, Dictionary<string, object>? headers, Func<byte[]> transfer)
        where TFailure : Exception
    {
        nextHeaders = headers;
        try
        {
            var body = transfer();
            return new KVWebResponse(this, null, url).SetResult(body);
        }
        catch (TFailure failure)
        {
            var text = method switch
            {
                "GET" => "Failed to execute GET request error:{0}, url:{1}",
                "FORM" => "Failed to execute FORM request error:{0}, url:{1}",
                _ => "Failed to execute POST request error:{0}, url:{1}",
            };
            KVLog.E(LogCat.HTTP, text, failure.Message, LogSecrets.UrlIfVerbose(url));
            return new KVWebResponse(this, null, url).SetError(failure.Message).SetStatusCode(StatusOf(failure) ?? HttpStatusCode.BadRequest);
        }
    }
}
