using Quorrel.Backend;

namespace Quorrel.Harness;

public sealed record GameOptions
{
    /// <summary>Seeds the client's randomness and the backend's dice.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The device's language and region.</summary>
    public string Locale { get; init; } = "en-GB";

    /// <summary>Where the game's wall clock starts; none for the tests' own day.</summary>
    public DateTimeOffset? Start { get; init; }

    public string? DeepLink { get; init; }

    /// <summary>A folder that outlives the game, to play a returning player. Without one the game gets a temporary folder.</summary>
    public string? DataFolder { get; init; }

    public Func<BackendOptions, BackendOptions>? ConfigureBackend { get; init; }

    /// <summary>A poor network to play on; none for a good one.</summary>
    public GameFaults? Faults { get; init; }
}
