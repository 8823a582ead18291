using System.Collections.Concurrent;
using Quorrel.Engine;

namespace Quorrel.Platform.Voice;

/// <summary>
/// The entry to the voice client of this desktop build: one client a process, made by <see cref="Initialize"/> from the voice options
/// that the game handed the engine's online services at launch (<see cref="VivoxOptions.SetVivoxCredentials"/>).
/// </summary>
public static class VivoxService
{
    /// <summary>None until the first <see cref="Initialize"/>.</summary>
    public static VivoxClient? Client { get; private set; }

    public static void Initialize()
    {
        Client ??= new VivoxClient();
        Client.Initialize(VivoxOptions.Read(OnlineServices.Options));
    }
}

/// <summary>What the voice client is started with: where the relay is, whose tokens it speaks, and, in test mode only, the key.</summary>
public sealed record VivoxCredentials(string Server, string Domain, string Issuer, string Key);

/// <summary>The voice client's entries among the options of the engine's online services.</summary>
public static class VivoxOptions
{
    private const string Server = "vivox.server";
    private const string Domain = "vivox.domain";
    private const string Issuer = "vivox.issuer";
    private const string Key = "vivox.key";

    /// <param name="key">Only in test mode, when the game makes its own tokens; empty otherwise.</param>
    public static void SetVivoxCredentials(this IDictionary<string, string> options, string server, string domain, string issuer, string key)
    {
        options[Server] = server;
        options[Domain] = domain;
        options[Issuer] = issuer;
        options[Key] = key;
    }

    public static VivoxCredentials Read(IReadOnlyDictionary<string, string>? options) => new(
        options?.GetValueOrDefault(Server) ?? "", options?.GetValueOrDefault(Domain) ?? "", options?.GetValueOrDefault(Issuer) ?? "",
        options?.GetValueOrDefault(Key) ?? "");
}

/// <summary>
/// The voice client: the login sessions of its accounts, each with its own connection to the relay, and the microphone that all of
/// them share. Everything but the sound runs on the main thread.
/// </summary>
public sealed class VivoxClient
{
    // Every client's sessions, for the process-wide clean-up.
    private static readonly ConcurrentDictionary<LoginSession, bool> Live = new();

    private readonly Dictionary<Account, LoginSession> sessions = new(ReferenceEqualityComparer.Instance);

    public VivoxClient() => AudioInputDevices = new AudioInputDevices();

    /// <summary>Whether the client can be used: it was initialised with the address of a relay.</summary>
    public bool Initialized { get; private set; }

    public AudioInputDevices AudioInputDevices { get; }

    internal VivoxCredentials Credentials { get; private set; } = new("", "", "", "");

    /// <summary>Closes every session of every client: each leaves its channels and logs out, and the relay hears so.</summary>
    public static void Cleanup()
    {
        foreach (var session in Live.Keys)
        {
            session.Close();
        }
    }

    public void Initialize(VivoxCredentials credentials)
    {
        Credentials = credentials;
        Initialized = Uri.TryCreate(credentials.Server, UriKind.Absolute, out var relay)
            && (relay.Scheme == Uri.UriSchemeWs || relay.Scheme == Uri.UriSchemeWss);
    }

    /// <summary>Closes this client's sessions and forgets them; a later <see cref="Initialize"/> starts it afresh.</summary>
    public void Uninitialize()
    {
        foreach (var session in sessions.Values)
        {
            session.Close();
        }

        sessions.Clear();
        Initialized = false;
    }

    /// <summary>The same session for the same account, made on first asking.</summary>
    public ILoginSession GetLoginSession(Account account)
    {
        if (!Initialized)
        {
            throw new InvalidOperationException("The voice client has not been initialised with a relay.");
        }

        if (!sessions.TryGetValue(account, out var session))
        {
            sessions[account] = session = new LoginSession(this, account);
        }

        return session;
    }

    internal static void Track(LoginSession session, bool live)
    {
        if (live)
        {
            Live[session] = true;
        }
        else
        {
            Live.TryRemove(session, out _);
        }
    }
}

/// <summary>The microphone, for every channel of every session at once.</summary>
public sealed class AudioInputDevices
{
    private volatile bool muted;

    /// <summary>While set, nothing that the microphone hears is sent to anyone.</summary>
    public bool Muted
    {
        get => muted;
        set => muted = value;
    }
}
