namespace Quorrel.Engine;

/// <summary>The shared start-up of the voice and advertising stand-ins. They run on this machine, so there is nobody to contact.</summary>
public static class OnlineServices
{
    /// <summary>What the game started the services with; null until it has.</summary>
    public static IReadOnlyDictionary<string, string>? Options { get; private set; }

    public static async FrameTask InitializeAsync(IReadOnlyDictionary<string, string> options)
    {
        await FrameTask.NextFrame();
        Options = new Dictionary<string, string>(options);
    }
}
