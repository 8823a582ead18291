namespace KorvaneLib;

/// <summary>The named counting locks that the game client keeps across scenes. The static forms are null without a client.</summary>
public class SceneMutexes
{
    public const string ADS_MUTEX_NAME = "ADS";
    public const string MINIGAME_MUTEX_NAME = "MINIGAME";
    public const string CAMERA_FREEZE_MUTEX_NAME = "CAMERA_FREEZE";
    public const string BLOCK_INPUT_MUTEX_NAME = "BLOCK_INPUT";
    public const string RECONNECT_MUTEX_NAME = "RECONNECT";

    public static SimpleMutex? MiniGameMutexStatic => Current?.MiniGameMutex;

    public static SimpleMutex? CameraFreezeMutexStatic => Current?.CameraFreezeMutex;

    public static SimpleMutex? BlockInputMutexStatic => Current?.BlockInputMutex;

    public SimpleMutex AdsMutex { get; } = new(ADS_MUTEX_NAME);

    /// <summary>While held, the mini-game stays hidden.</summary>
    public SimpleMutex MiniGameMutex { get; } = new(MINIGAME_MUTEX_NAME);

    /// <summary>While held, node actions that pause on freeze do not advance.</summary>
    public SimpleMutex CameraFreezeMutex { get; } = new(CAMERA_FREEZE_MUTEX_NAME);

    /// <summary>While held, a legacy scene takes no input.</summary>
    public SimpleMutex BlockInputMutex { get; } = new(BLOCK_INPUT_MUTEX_NAME);

    public SimpleMutex ReconnectMutex { get; } = new(RECONNECT_MUTEX_NAME);

    private static SceneMutexes? Current => GameClient.Current?.Mutexes;
}
