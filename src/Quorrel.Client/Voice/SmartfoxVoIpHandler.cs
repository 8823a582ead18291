namespace Quorrel.Voice;

/// <summary>The match hook when voice is on.</summary>
// TODO(voice): log in after the game-server login and its recovery, join the channel a room names or leave it on every room
// and lobby join, and shut the service down at exit. Until then it only initialises the voice service.
public sealed class SmartfoxVoIpHandler : IVoIpHandler
{
    public void Initialize() => Start().Forget();

    private static async FrameTask Start()
    {
        if (!await ActiveContainer.Get<IVoIpService>().Initialize())
        {
            VoIPLogger.VoIP.Error("Failed to initialize VoIp Service. No VoIp available for the session.");
        }
    }
}
