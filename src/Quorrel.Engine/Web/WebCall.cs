/*
 * Runs one HTTP request and holds its result for the frame loop to poll. A factory method builds
 * the call, Send starts Exchange through WebTraffic, and ReadBody brings the body into memory or a
 * file. The exchange, Dispose and the timeout compete to store the one shared outcome, and the
 * first normally wins. IsDone is more than a getter: it alone enforces the deadline, and it hides
 * an outcome until its simulated latency has passed.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Quorrel.Engine;

/// <summary>One HTTP exchange. Send it, then poll <see cref="IsDone"/> or yield it from a routine. Redirects are followed.</summary>
public sealed class WebCall : IPending, IDisposable
{
    /// <summary>
    /// Bounds bodies kept in memory only; downloads pass long.MaxValue instead.
    /// </summary>
    private const long MaxBodyInMemory = 64 * 1024 * 1024;

    private readonly HttpRequestMessage request;
    private readonly string? targetFile;
    private readonly CancellationTokenSource abort = new();
    /// <summary>
    /// Infinity means that without a timeout the deadline is never reached.
    /// </summary>
    private double deadline = double.PositiveInfinity;
    /// <summary>
    /// Negative infinity makes an outcome visible at once unless Send sets a simulated latency.
    /// </summary>
    private double answerAt = double.NegativeInfinity;
    private bool isSent;
    private volatile float progress;
    /// <summary>
    /// Goes from null to a result by compare-exchange; only TimeOut may replace a stored result,
    /// and only one still held back.
    /// </summary>
    private Outcome? outcome;

    private WebCall(HttpMethod method, string url, HttpContent? content = null, string? targetFile = null)
    {
        Url = url;
        request = new HttpRequestMessage { Method = method, Content = content };
        this.targetFile = targetFile;
    }

    public string Url { get; }

    /// <summary>On the unscaled frame clock; zero or less waits for ever.</summary>
    public int TimeoutSeconds { get; set; }

    public bool IsDone
    {
        get
        {
            var now = Clock.PreciseRealTime;
            // An answer due after the deadline counts as late even if already stored. Sent at 10 s
            // with a 5 s timeout and 7 s latency, the deadline is 15 and answerAt 17, so the poll
            // at 15 times out. TimeOut then moves answerAt to 15, which keeps this branch from
            // running again.
            if (now >= deadline && (Volatile.Read(ref outcome) is null || answerAt > deadline))
            {
                TimeOut();
            }

            var isAnswered = Volatile.Read(ref outcome) is not null;
            // The result is here but held back, so a frame is requested for the moment it falls
            // due.
            if (isAnswered && now < answerAt)
            {
                FrameLoop.AskFrameAt(answerAt, isRealTime: true);
            }

            return isAnswered && now >= answerAt;
        }
    }

    /// <summary>An answer came, with a status below 400.</summary>
    public bool Succeeded => outcome is { Error: null };

    /// <summary>Never empty for a call that failed.</summary>
    public string? Error => outcome?.Error;

    /// <summary>Zero when no answer came.</summary>
    public int StatusCode => outcome?.StatusCode ?? 0;

    /// <summary>Kept for error statuses too. Null for a HEAD, a download, or when no answer came.</summary>
    public byte[]? Body => outcome?.Body;

    /// <summary>By lower-case name.</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders => outcome?.Headers ?? [];

    /// <summary>Where the redirects led.</summary>
    public string FinalUrl => outcome?.FinalUrl ?? Url;

    /// <summary>
    /// Reads 1 as soon as any outcome is stored, a failure included, even while IsDone still holds
    /// it back.
    /// </summary>
    public float Progress => outcome is null ? progress : 1;

    public static WebCall Get(string url) => new(HttpMethod.Get, url);

    public static WebCall Head(string url) => new(HttpMethod.Head, url);

    /// <summary>
    /// The content type must be a bare media type such as "application/json"; the header's
    /// constructor throws on parameters like a charset.
    /// </summary>
    public static WebCall Post(string url, byte[] body, string contentType) =>
        new(HttpMethod.Post, url, new ByteArrayContent(body) { Headers = { ContentType = new MediaTypeHeaderValue(contentType) } });

    /// <summary>Posts the whole text as one URL-encoded value.</summary>
    public static WebCall PostUrlEncoded(string url, string text) =>
        Post(url, Encoding.UTF8.GetBytes(Uri.EscapeDataString(text)), "application/x-www-form-urlencoded");

    public static WebCall PostMultipart(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
        {
            form.Add(new StringContent(value), name);
        }

        return new WebCall(HttpMethod.Post, url, form);
    }

    /// <summary>The file is written whole or not at all.</summary>
    public static WebCall Download(string url, string path) => new(HttpMethod.Get, url, targetFile: path);

    /// <exception cref="ArgumentException">The value holds a line break, which would smuggle in another header.</exception>
    public void SetHeader(string name, string value)
    {
        if (value.AsSpan().ContainsAny('\r', '\n'))
        {
            throw new ArgumentException($"The header '{name}' holds a line break.", nameof(value));
        }

        // .NET keeps content headers on the content, so a "Content-" header on a call without a
        // body is silently dropped. Removing first makes a second call replace the value instead
        // of adding to it.
        HttpHeaders? headers = name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase) ? request.Content?.Headers : request.Headers;
        headers?.Remove(name);
        headers?.TryAddWithoutValidation(name, value);
    }

    /// <summary>
    /// Must be called once, after headers and timeout are set. A bad URL does not throw; it ends
    /// the call with an Error.
    /// </summary>
    public WebCall Send()
    {
        if (isSent)
        {
            throw new InvalidOperationException("A web call can be sent only once.");
        }

        isSent = true;
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Stop("Malformed URL");
            return this;
        }

        request.RequestUri = uri;
        // Fixed here, so changing TimeoutSeconds after sending has no effect.
        deadline = TimeoutSeconds > 0 ? Clock.PreciseRealTime + TimeoutSeconds : deadline;
        if (NetworkFaults.IsOn)
        {
            // Set before the failure is drawn, so that a simulated failure is also seen only after
            // the latency.
            answerAt = Clock.PreciseRealTime + NetworkFaults.NextCallLatency().TotalSeconds;
            if (NetworkFaults.FailsNextCall())
            {
                Stop("Connection failed");
                return this;
            }
        }

        var handler = WebTraffic.Handler;
        WebTraffic.Run(async () => Finish(await Exchange(handler)));
        return this;
    }

    /// <summary>Aborts the call if it is still running.</summary>
    public void Dispose() => Stop("Request aborted");

    /// <summary>
    /// Cancels only if its error was stored first; a call that already has an outcome keeps it.
    /// </summary>
    private void Stop(string error)
    {
        if (Finish(new Outcome(error)))
        {
            abort.Cancel();
        }
    }

    /// <summary>
    /// No answer by the deadline, or one that a slow network holds back until after it: the call has timed out. An answer that
    /// lands from the network while this runs is kept, since it came in time.
    /// </summary>
    private void TimeOut()
    {
        // Must be read before answerAt is overwritten, as it decides whether a stored answer is
        // replaced or kept.
        var heldBack = answerAt > deadline;
        answerAt = deadline;
        var timeout = new Outcome("Request timeout");
        var earlier = heldBack ? Interlocked.Exchange(ref outcome, timeout) : Interlocked.CompareExchange(ref outcome, timeout, null);
        // With an earlier outcome the exchange has already ended, so there is nothing to cancel.
        if (earlier is null)
        {
            abort.Cancel();
        }
    }

    private bool Finish(Outcome result) => Interlocked.CompareExchange(ref outcome, result, null) is null;

    /// <summary>
    /// Turns every exception into an Outcome, including one thrown while the body is read, which
    /// therefore loses the status. After an abort or timeout the cancellation error lands here too,
    /// but Finish discards it because an outcome is already stored.
    /// </summary>
    private async Task<Outcome> Exchange(HttpMessageHandler handler)
    {
        try
        {
            // The handler is shared with other connections, so it must outlive this invoker.
            // Unlike HttpClient, the invoker does not buffer the body, which leaves the size limit
            // to Copy.
            using var invoker = new HttpMessageInvoker(handler, disposeHandler: false);
            using var response = await invoker.SendAsync(request, abort.Token);
            var status = (int)response.StatusCode;
            var error = status >= 400 ? $"HTTP/1.1 {status} {response.ReasonPhrase}" : null;
            var headers = response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
                .ToDictionary(header => header.Key.ToLowerInvariant(), header => header.Value.ToString());
            return new Outcome(error, status, await ReadBody(response), headers, response.RequestMessage?.RequestUri?.AbsoluteUri);
        }
        catch (Exception exception)
        {
            return new Outcome(exception.Message is { Length: > 0 } message ? message : "Connection failed");
        }
        finally
        {
            request.Dispose();
        }
    }

    private async Task<byte[]?> ReadBody(HttpResponseMessage response)
    {
        // Only a 2xx answer reaches the disk, so an error page cannot overwrite an existing file.
        if (targetFile is not null)
        {
            if (response.IsSuccessStatusCode)
            {
                await Save(response.Content, targetFile);
            }

            return null;
        }

        if (request.Method == HttpMethod.Head)
        {
            return null;
        }

        using var memory = new MemoryStream();
        await Copy(response.Content, memory, MaxBodyInMemory);
        return memory.ToArray();
    }

    private async Task Save(HttpContent content, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // Lies beside the target, so the move stays in one directory; the GUID keeps simultaneous
        // downloads to one path apart.
        var partial = $"{path}.{Guid.NewGuid():N}.part";
        try
        {
            // The inner block closes the file before it is moved, since Windows refuses to move
            // one that is open this way.
            await using (var file = File.Create(partial))
            {
                await Copy(content, file, long.MaxValue);
            }

            File.Move(partial, path, overwrite: true);
        }
        finally
        {
            // Clears up after a failure; after a successful move there is nothing left, and
            // File.Delete ignores a missing file.
            File.Delete(partial);
        }
    }

    private async Task Copy(HttpContent content, Stream target, long limit)
    {
        await using var source = await content.ReadAsStreamAsync(abort.Token);
        var buffer = new byte[16 * 1024];
        while (await source.ReadAsync(buffer, abort.Token) is > 0 and var count)
        {
            // Checked before writing, so exactly 64 MiB in memory passes and one byte more throws,
            // which Exchange reports as the call's Error.
            if (target.Length + count > limit)
            {
                throw new IOException("The answer is too large.");
            }

            await target.WriteAsync(buffer.AsMemory(0, count), abort.Token);
            // After 16 KiB of a declared 64 KiB this is 0.25; without a declared length it stays 0
            // until the outcome arrives.
            progress = content.Headers.ContentLength is > 0 and var total ? Math.Min(1, (float)target.Length / total) : 0;
        }
    }

    /// <summary>
    /// Immutable and published by one reference swap, so readers see status, body and headers
    /// together. Only Error is given when no answer came.
    /// </summary>
    private sealed record Outcome(
        string? Error, int StatusCode = 0, byte[]? Body = null, Dictionary<string, string>? Headers = null, string? FinalUrl = null);
}
