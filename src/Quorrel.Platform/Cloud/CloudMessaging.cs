namespace Quorrel.Platform.Cloud;

/// <summary>A push message as the messaging service hands it over.</summary>
public sealed record CloudMessage(string MessageId, IReadOnlyDictionary<string, string> Data, string RawData, bool NotificationOpened);

/// <summary>
/// The cloud messaging of this machine. It hands out one token an installation, keeps the topics, and delivers only the messages
/// that <see cref="Deliver"/> is given: nobody else can reach the game.
/// </summary>
public static class CloudMessaging
{
    public const string Service = "messaging";

    private static readonly HashSet<string> topics = [];
    private static Action<string>? tokenReceived;

    public static event Action<CloudMessage>? MessageReceived;

    /// <summary>Raised with the token on the frame after the first listener registers, as the service does once it has one.</summary>
    public static event Action<string>? TokenReceived
    {
        add
        {
            tokenReceived += value;
            FrameLoop.Post(() => value?.Invoke(Token));
        }
        remove => tokenReceived -= value;
    }

    public static IReadOnlyCollection<string> Topics => topics;

    public static string Token => field ??= LoadToken();

    public static async FrameTask RequestPermissionAsync()
    {
        await FrameTask.NextFrame();
        CloudJournal.Append(Service, "permission granted");
    }

    public static async FrameTask SubscribeAsync(string topic)
    {
        await FrameTask.NextFrame();
        topics.Add(topic);
        CloudJournal.Append(Service, $"subscribe {topic}");
    }

    public static async FrameTask UnsubscribeAsync(string topic)
    {
        await FrameTask.NextFrame();
        topics.Remove(topic);
        CloudJournal.Append(Service, $"unsubscribe {topic}");
    }

    /// <summary>Hands a message to the game, as the service would when a push arrives.</summary>
    public static void Deliver(CloudMessage message) => MessageReceived?.Invoke(message);

    private static string LoadToken()
    {
        var path = Path.Combine(AppRuntime.DataFolder, "cloud-messaging-token");
        if (File.Exists(path) && File.ReadAllText(path) is { Length: > 0 } stored)
        {
            return stored;
        }

        var token = $"local-{Guid.NewGuid():N}";
        AtomicFile.WriteAllText(path, token);
        return token;
    }
}
