using System.Collections;

namespace Quorrel.Platform.Voice;

/// <summary>
/// A voice account, as the game logs it in. Its display name is what the other participants see. A token that the game makes itself,
/// in test mode, names the account by <see cref="Name"/>, its game account id; one that the backend issued names it already.
/// </summary>
public sealed class Account(string displayName, IReadOnlyList<string>? spokenLanguages = null, string name = "")
{
    public string DisplayName { get; } = displayName;

    public IReadOnlyList<string> SpokenLanguages { get; } = spokenLanguages ?? [];

    public string Name { get; } = name;

    public override string ToString() => DisplayName;
}

public enum ChannelType
{
    /// <summary>Everyone in the channel hears everyone else alike, wherever they stand.</summary>
    NonPositional,
}

/// <summary>A channel as the relay knows it: its name under the issuer and domain of the voice service.</summary>
public sealed record ChannelId(string Issuer, string Name, string Domain, ChannelType Type);

/// <summary>A channel to join, before it has an id of the service.</summary>
public sealed class Channel(string name, ChannelType type, IReadOnlyDictionary<string, string>? properties = null)
{
    public string Name { get; } = name;

    public ChannelType Type { get; } = type;

    public IReadOnlyDictionary<string, string> Properties { get; } = properties ?? new Dictionary<string, string>();
}

/// <summary>How a login takes the requests of others to follow its presence: this client takes them all.</summary>
public enum SubscriptionMode
{
    Accept,
    Block,
    Defer,
}

public enum LoginSessionState
{
    LoggedOut,
    LoggingIn,
    LoggedIn,
    LoggingOut,
}

/// <summary>How a logged-in session stands with the relay after its connection broke.</summary>
public enum ConnectionRecoveryState
{
    /// <summary>Nothing broke since the login.</summary>
    Connected,

    /// <summary>The connection broke, and the session is connecting and logging in again, and rejoining its channels.</summary>
    Recovering,

    /// <summary>The session is back, in the channels it was in.</summary>
    Recovered,

    /// <summary>The session could not come back: its channels are gone, and it is logged out.</summary>
    FailedToRecover,
}

/// <summary>The state of a channel connection, and of its audio and text each.</summary>
public enum ConnectionState
{
    Disconnected,
    Connecting,
    Connected,
    Disconnecting,
}

/// <summary>A participant's id in a table's event.</summary>
public sealed class KeyEventArg<TKey>(TKey key) : EventArgs
{
    public TKey Key { get; } = key;
}

/// <summary>A participant whose value changed in a table's event, and which of its properties did.</summary>
public sealed class ValueEventArg<TKey, TValue>(TKey key, TValue value, string propertyName) : EventArgs
{
    public TKey Key { get; } = key;

    public TValue Value { get; } = value;

    public string PropertyName { get; } = propertyName;
}

/// <summary>
/// A table of participants by their ids, which says what comes, goes and changes in it. The sender of its events is the table.
/// </summary>
public sealed class ParticipantTable : IReadOnlyDictionary<string, IParticipant>
{
    private readonly Dictionary<string, IParticipant> items = new(StringComparer.Ordinal);

    public event EventHandler<KeyEventArg<string>>? AfterKeyAdded;

    public event EventHandler<KeyEventArg<string>>? BeforeKeyRemoved;

    public event EventHandler<ValueEventArg<string, IParticipant>>? AfterValueUpdated;

    public int Count => items.Count;

    public IEnumerable<string> Keys => items.Keys;

    public IEnumerable<IParticipant> Values => items.Values;

    public IParticipant this[string key] => items[key];

    public bool ContainsKey(string key) => items.ContainsKey(key);

    public bool TryGetValue(string key, out IParticipant value) => items.TryGetValue(key, out value!);

    public IEnumerator<KeyValuePair<string, IParticipant>> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Add(IParticipant participant)
    {
        if (items.TryAdd(participant.ParticipantId, participant))
        {
            AfterKeyAdded?.Invoke(this, new KeyEventArg<string>(participant.ParticipantId));
        }
    }

    internal void Remove(string key)
    {
        if (items.ContainsKey(key))
        {
            BeforeKeyRemoved?.Invoke(this, new KeyEventArg<string>(key));
            items.Remove(key);
        }
    }

    internal void Updated(IParticipant participant, string propertyName) =>
        AfterValueUpdated?.Invoke(this, new ValueEventArg<string, IParticipant>(participant.ParticipantId, participant, propertyName));
}

/// <summary>An operation begun with its completion callback: its end throws what made it fail.</summary>
public sealed class VoiceAsyncResult(object? state = null) : IAsyncResult
{
    public object? AsyncState { get; } = state;

    /// <summary>Nothing waits on a handle: the callback comes on the main thread, which must never block.</summary>
    public WaitHandle AsyncWaitHandle => throw new NotSupportedException("The end of a voice operation comes by its callback.");

    public bool CompletedSynchronously => false;

    public bool IsCompleted { get; private set; }

    internal Exception? Failure { get; private set; }

    internal void Complete(AsyncCallback? callback, Exception? failure = null)
    {
        (Failure, IsCompleted) = (failure, true);
        callback?.Invoke(this);
    }

    /// <summary>For an operation's end: throws its failure, if it had one.</summary>
    internal static void End(IAsyncResult result)
    {
        if (result is not VoiceAsyncResult { IsCompleted: true } ours)
        {
            throw new InvalidOperationException("That operation was not begun here, or has not ended.");
        }

        if (ours.Failure is { } failure)
        {
            throw failure;
        }
    }
}
