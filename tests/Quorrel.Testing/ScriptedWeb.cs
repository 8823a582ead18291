using System.Net;

namespace Quorrel.Testing;

/// <summary>
/// Takes the network's place for the engine's web calls and records them. The newest rule whose text is part of the URL answers.
/// A call without a rule goes on to the real network when that is allowed, and is otherwise a 404.
/// </summary>
public sealed class ScriptedWeb : DelegatingHandler
{
    private readonly List<SentCall> calls = [];
    private readonly List<SentCall> unanswered = [];
    private readonly List<(string UrlPart, Func<SentCall, CancellationToken, Task<HttpResponseMessage>> Answer)> rules = [];
    private readonly List<HeldCall> holds = [];
    private readonly bool allowNetwork;
    private int held;

    public ScriptedWeb(bool allowNetwork = false) : base(WebTraffic.CreateHandler())
    {
        this.allowNetwork = allowNetwork;
        WebTraffic.Handler = this;
    }

    public IReadOnlyList<SentCall> Calls
    {
        get
        {
            lock (calls)
            {
                return [.. calls];
            }
        }
    }

    /// <summary>The calls in flight that a frame waits for: all but those that a hold keeps back on purpose.</summary>
    public static int AwaitedCalls => WebTraffic.InFlight - (WebTraffic.Handler is ScriptedWeb web ? Volatile.Read(ref web.held) : 0);

    /// <summary>The calls that a frame waits for, in words: their number, and the addresses of those this script has seen.</summary>
    public static string DescribeAwaitedCalls()
    {
        var count = AwaitedCalls;
        var seen = WebTraffic.Handler is ScriptedWeb web ? web.Unanswered() : [];
        return $"{count} web call{(count == 1 ? "" : "s")} in flight" + (seen is [] ? "" : $" ({string.Join(", ", seen)})");
    }

    public IReadOnlyList<SentCall> CallsTo(string urlPart) => [.. Calls.Where(call => call.Url.Contains(urlPart))];

    public void Answer(string urlPart, string body = "", int status = 200) =>
        Answer(urlPart, _ => new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent(body) });

    public void Answer(string urlPart, Func<SentCall, HttpResponseMessage> answer) => Add(urlPart, (call, _) => Task.FromResult(answer(call)));

    public void Fail(string urlPart) => Answer(urlPart, _ => throw new HttpRequestException("Connection refused"));

    /// <summary>Fails the next calls to the URL, as many as given; those after them go on as if there were no rule.</summary>
    public void Fail(string urlPart, int times)
    {
        var left = times;
        Func<SentCall, CancellationToken, Task<HttpResponseMessage>>? rule = null;
        rule = (_, _) =>
        {
            lock (calls)
            {
                if (--left <= 0)
                {
                    rules.RemoveAll(entry => entry.Answer == rule);
                }
            }

            throw new HttpRequestException("Connection refused");
        };
        Add(urlPart, rule);
    }

    /// <summary>Never answers. Turn <see cref="TestEngine.WaitsForWeb"/> off to let the call time out.</summary>
    public void Hang(string urlPart) => Add(urlPart, (_, token) => new TaskCompletionSource<HttpResponseMessage>().Task.WaitAsync(token));

    /// <summary>
    /// Keeps the next call to the URL back until the returned action lets it go; it then goes on as if there were no hold. Frames
    /// do not wait for a call while it is held, so the game runs on as on a slow network.
    /// </summary>
    /// <remarks>
    /// A call let go is waited for again from that moment, not from when its thread comes to take it up: on a busy machine that can
    /// be long after, and frames that ran on meanwhile would time out a call that the test meant to go on.
    /// </remarks>
    public Action Hold(string urlPart)
    {
        var hold = new HeldCall(urlPart);
        lock (calls)
        {
            holds.Add(hold);
        }

        return () =>
        {
            lock (calls)
            {
                hold.IsReleased = true;
                StopHolding(hold);
            }

            hold.Released.TrySetResult();
        };
    }

    public void Forget(string urlPart)
    {
        lock (calls)
        {
            rules.RemoveAll(rule => rule.UrlPart == urlPart);
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        var headers = request.Headers.NonValidated.Concat(request.Content?.Headers.NonValidated ?? default)
            .ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        var body = request.Content is null ? null : await request.Content.ReadAsStringAsync(token);
        var call = new SentCall(request.Method.Method, request.RequestUri!.AbsoluteUri, headers, body);

        lock (calls)
        {
            unanswered.Add(call);
        }

        try
        {
            return await Send(call, request, token);
        }
        finally
        {
            lock (calls)
            {
                unanswered.Remove(call);
            }
        }
    }

    private async Task<HttpResponseMessage> Send(SentCall call, HttpRequestMessage request, CancellationToken token)
    {
        HeldCall? hold = null;
        lock (calls)
        {
            calls.Add(call);
            if (holds.FindIndex(entry => call.Url.Contains(entry.UrlPart)) is >= 0 and var index)
            {
                hold = holds[index];
                holds.RemoveAt(index);
                if (!hold.IsReleased)
                {
                    hold.IsHolding = true;
                    Volatile.Write(ref held, held + 1);
                }
            }
        }

        if (hold is not null)
        {
            try
            {
                await hold.Released.Task.WaitAsync(token);
            }
            finally
            {
                // A call that timed out or was aborted while held is no longer held either.
                lock (calls)
                {
                    StopHolding(hold);
                }
            }
        }

        Func<SentCall, CancellationToken, Task<HttpResponseMessage>>? answer;
        lock (calls)
        {
            answer = rules.FindLast(rule => call.Url.Contains(rule.UrlPart)).Answer;
        }

        return answer is not null ? await answer(call, token)
            : allowNetwork ? await base.SendAsync(request, token)
            : new HttpResponseMessage(HttpStatusCode.NotFound);
    }

    private List<string> Unanswered()
    {
        lock (calls)
        {
            return [.. unanswered.Select(call => $"{call.Method} {call.Url}")];
        }
    }

    // Under the lock of the calls.
    private void StopHolding(HeldCall hold)
    {
        if (hold.IsHolding)
        {
            hold.IsHolding = false;
            Volatile.Write(ref held, held - 1);
        }
    }

    private void Add(string urlPart, Func<SentCall, CancellationToken, Task<HttpResponseMessage>> answer)
    {
        lock (calls)
        {
            rules.Add((urlPart, answer));
        }
    }

    /// <summary>A hold on the next call to a URL: whether it holds one now, and whether the test has let it go.</summary>
    private sealed class HeldCall(string urlPart)
    {
        public string UrlPart { get; } = urlPart;

        public TaskCompletionSource Released { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public bool IsHolding { get; set; }

        public bool IsReleased { get; set; }
    }
}

public sealed record SentCall(string Method, string Url, IReadOnlyDictionary<string, string> Headers, string? Body);
