using System.ComponentModel;
using System.Net;
using System.Text;

namespace Quorrel.Net;

/// <summary>How an operation of the <see cref="KVWebClient"/> ended.</summary>
public sealed class KVWebResponse
{
    /// <summary>Throws for a failed or cancelled transfer that would have carried a result.</summary>
    public KVWebResponse(KVWebClient? sender, AsyncCompletedEventArgs? eventArgs, string? url)
    {
        Sender = sender;
        EventArgs = eventArgs;
        RequestUrl = RequestUrlOf(sender, url);
        ResponseUrl = sender is null ? RequestUrl : sender.ResponseURL;
        Headers = sender?.ResponseHeaders;
        StatusCode = eventArgs?.Error is WebException failure ? KVWebClient.StatusOf(failure) ?? HttpStatusCode.Gone : HttpStatusCode.OK;
        StatusCodeLong = (long)StatusCode;
        Error = IsCancelled ? "User cancelled" : (eventArgs?.Error?.InnerException ?? eventArgs?.Error)?.Message;
        SetResult(eventArgs switch
        {
            DownloadDataCompletedEventArgs download => download.Result,
            UploadDataCompletedEventArgs upload => upload.Result,
            UploadValuesCompletedEventArgs form => form.Result,
            _ => null,
        });
    }

    public KVWebResponse(KVWebClient? sender, string error, byte[]? data, string? url)
    {
        Sender = sender;
        RequestUrl = RequestUrlOf(sender, url);
        Headers = sender?.ResponseHeaders;
        StatusCodeLong = (long)HttpStatusCode.BadRequest;
        SetError(error).SetResult(data);
    }

    public KVWebClient? Sender { get; }

    /// <summary>Null for a synchronous operation.</summary>
    public AsyncCompletedEventArgs? EventArgs { get; }

    public HttpStatusCode StatusCode { get; private set; }

    /// <summary>The status that is passed on. <see cref="SetStatusCode"/> does not change it.</summary>
    public long StatusCodeLong { get; }

    public string? Error { get; private set; }

    public byte[]? Data { get; private set; }

    public string? Result { get; private set; }

    public string? RequestUrl { get; }

    public string? ResponseUrl { get; }

    public Dictionary<string, object>? Headers { get; }

    public bool IsCancelled => EventArgs is { Cancelled: true };

    public bool IsError => IsCancelled || StatusCode != HttpStatusCode.OK || !string.IsNullOrEmpty(Error);

    public KVWebResponse SetResult(byte[]? data)
    {
        Data = data;
        Result = data is null ? null : Encoding.UTF8.GetString(data);
        return this;
    }

    public KVWebResponse SetError(string? error)
    {
        Error = error;
        return this;
    }

    public KVWebResponse SetStatusCode(HttpStatusCode code)
    {
        StatusCode = code;
        return this;
    }

    private static string? RequestUrlOf(KVWebClient? sender, string? url) =>
        !string.IsNullOrEmpty(url) ? url : sender is null ? "<invalid>" : sender.LastURL;
}
