/*
 * Sets out what the game can ask of voice chat, and puts the platform's static permission calls
 * behind an interface so that their callers can work with another implementation.
 */
namespace Quorrel.Voice;

/// <summary>The one entry point of voice chat.</summary>
public interface IVoIpService : IVoIpSystem, IService
{
    bool HasPermission { get; }

    bool HasJoinedChannel { get; }

    bool IsLoggedIn { get; }

    FrameTask<bool> Initialize();

    FrameTask<bool> RequestPermission();

    void WithPermission(Action? granted, Action? rejected);

    void MuteAllLocal(bool mute);

    void MuteAllRemote(bool mute);
}

/// <summary>The platform's runtime permissions, as the voice service asks them.</summary>
internal interface IRuntimePermissions
{
    bool IsGranted(string permission);

    /// <summary>
    /// The answer arrives through one of the callbacks, not as a return value, and a lasting
    /// refusal has its own.
    /// </summary>
    void Request(string permission, Action<string> granted, Action<string> denied, Action<string> deniedAndDontAskAgain);
}

/// <summary>
/// Forwards both calls unchanged and holds no state.
/// </summary>
internal sealed class PlatformPermissions : IRuntimePermissions
{
    public bool IsGranted(string permission) => Quorrel.Platform.Native.Permissions.IsGranted(permission);

    public void Request(string permission, Action<string> granted, Action<string> denied, Action<string> deniedAndDontAskAgain) =>
        Quorrel.Platform.Native.Permissions.Request(permission, granted, denied, deniedAndDontAskAgain);
}
