using System.Net;

namespace Quorrel.Testing;

/// <summary>
/// Takes the network's place for the engine's web calls and records them. The newest rule whose text is part of the URL answers.
/// A call without a rule goes on to the real network when that is allowed, and is otherwise a 404.
/// </summary>
public sealed class ScriptedWeb : DelegatingHandler
{
    private readonly List<SentCall> calls = [];
    private readonly List<(string UrlPart, Func<SentCall, CancellationToken, Task<HttpResponseMessage>> Answer)> rules = [];
    private readonly bool allowNetwork;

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

        Func<SentCall, CancellationToken, Task<HttpResponseMessage>>? answer;
        lock (calls)
        {
            calls.Add(call);
            answer = rules.FindLast(rule => call.Url.Contains(rule.UrlPart)).Answer;
        }

        return answer is not null ? await answer(call, token)
            : allowNetwork ? await base.SendAsync(request, token)
            : new HttpResponseMessage(HttpStatusCode.NotFound);
    }

    private void Add(string urlPart, Func<SentCall, CancellationToken, Task<HttpResponseMessage>> answer)
    {
        lock (calls)
        {
            rules.Add((urlPart, answer));
        }
    }
}

public sealed record SentCall(string Method, string Url, IReadOnlyDictionary<string, string> Headers, string? Body);
