using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Quorrel.Backend.Account;

namespace Quorrel.Backend.Tests;

/// <summary>A real backend on loopback ports, with a fake clock and seeded chance. Disposing it fails on any fault left unexpected.</summary>
public sealed class TestBackend : IAsyncDisposable
{
    private readonly BackendOptions options;

    /// <summary>
    /// A test signs in as many guests as it needs, all from loopback and while its clock stands still; a test of the limit on new
    /// accounts gives one of its own.
    /// </summary>
    private static readonly SignUpLimit ManyGuests = new(100_000, TimeSpan.FromMilliseconds(1));

    /// <summary>So too every door lets a test's many clients through, on a clock that stands still; a test of the pace gives its own.</summary>
    public static readonly Quorrel.Backend.Hosting.PaceAllowance ManyClients = new(10_000);

    private TestBackend(BackendOptions options, bool atPlayersPace = false) => this.options = options with
    {
        Time = Time,
        Random = new Random(1),
        NewAccountsPerAddress = options.NewAccountsPerAddress == SignUpLimit.Default ? ManyGuests : options.NewAccountsPerAddress,
        Pace = options.Pace == Quorrel.Backend.Hosting.PaceAllowance.Player && !atPlayersPace ? ManyClients : options.Pace,
    };

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2030, 3, 4, 12, 0, 0, TimeSpan.Zero));

    public BackendHost Host { get; private set; } = null!;

    public static Task<TestBackend> Start(BackendOptions? options = null) => Start(new TestBackend(options ?? new BackendOptions()));

    /// <summary>A backend whose doors keep a player's pace, as the shipped game's and a host's do, for a test of the pace itself.</summary>
    public static Task<TestBackend> StartAtPlayersPace() => Start(new TestBackend(new BackendOptions(), atPlayersPace: true));

    private static async Task<TestBackend> Start(TestBackend backend)
    {
        backend.Host = await BackendHost.StartAsync(backend.options);
        return backend;
    }

    public T Get<T>() where T : notnull => Host.Get<T>();

    /// <summary>Keeps the data only when the options name a folder.</summary>
    public async Task Restart()
    {
        await DisposeAsync();
        Host = await BackendHost.StartAsync(options);
    }

    /// <summary>A client that trusts the host's own certificate, when it speaks TLS, and no other.</summary>
    public HttpClient Client(string? token = null) => new(new SocketsHttpHandler
    {
        UseProxy = false,
        SslOptions = { RemoteCertificateValidationCallback = (_, certificate, _, _) => IsHost(certificate) },
    })
    {
        BaseAddress = new Uri(Host.Url),
        DefaultRequestHeaders = { Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token) },
    };

    /// <summary>
    /// A client whose connections come from <paramref name="from"/>, another loopback address than the backend's (127.0.0.2 and on),
    /// each a network of its own to the backend's limits, as machines of other homes are.
    /// </summary>
    public HttpClient ClientFrom(System.Net.IPAddress from, string? token = null) => new(Quorrel.Testing.LocalAddresses.From(from))
    {
        BaseAddress = new Uri(Host.Url),
        DefaultRequestHeaders = { Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token) },
    };

    /// <summary>A new guest whose game asks in <paramref name="language"/> (an Accept-Language), from its session on.</summary>
    public async Task<TestGuest> SignInGuest(string? secret = null, string? language = null)
    {
        using var anonymous = Client();
        var form = new MultipartFormDataContent { { new StringContent(secret ?? RandomNumberGenerator.GetHexString(40)), "secret" } };
        var token = (string)(await ReadJson(anonymous.PostAsync("/web/login/guest/token", form)))["authToken"]!;

        var http = Client(token);
        if (language is not null)
            http.DefaultRequestHeaders.AcceptLanguage.ParseAdd(language);
        var session = await ReadJson(http.PostAsync("/web/login/session/new", null));
        return new TestGuest(long.Parse((string)session["authData"]!["idUser"]!), token, (string)session["gameServerCredentials"]!["password"]!, http)
        {
            HostCheck = Host.Fingerprint is null ? null : (_, certificate, _, _) => IsHost(certificate),
        };
    }

    public bool IsHost(System.Security.Cryptography.X509Certificates.X509Certificate? certificate) =>
        certificate is not null && Host.Fingerprint is { } fingerprint && GameServer.Protocol.HostFingerprint.Of(certificate) == fingerprint;

    public static async Task<JsonNode> ReadJson(Task<HttpResponseMessage> call)
    {
        using var response = await call;
        Assert.True(response.IsSuccessStatusCode, $"{response.StatusCode}: {await response.Content.ReadAsStringAsync()}");
        return (await response.Content.ReadFromJsonAsync<JsonNode>())!;
    }

    public void ExpectFault(string text)
    {
        Assert.Contains(text, Assert.Single(Host.Faults.Recent).Message);
        Host.Faults.Clear();
    }

    public async ValueTask DisposeAsync()
    {
        await Host.DisposeAsync();
        Assert.True(Host.Faults.Recent.Count == 0, string.Join('\n', Host.Faults.Recent));
    }
}
