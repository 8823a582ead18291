using Newtonsoft.Json;

namespace Quorrel.Lobby;

/// <summary>The game modes that the lobby offers, in the server's order.</summary>
public sealed class ModesList
{
    [JsonProperty(WebRoutes.Quorrel.GameModesKeys.Modes)] public List<Mode>? Modes { get; set; }
}

public sealed class Mode
{
    /// <summary>"TWO", "FOUR", "PAIRS" or "EVENT".</summary>
    [JsonProperty(WebRoutes.Quorrel.GameModeKeys.Name)] public string? Name { get; set; }

    [JsonProperty(WebRoutes.Quorrel.GameModeKeys.PlayerAmount)] public int PlayerAmount { get; set; } = -1;

    [JsonProperty(WebRoutes.Quorrel.GameModeKeys.Pairs)] public bool Pairs { get; set; }
}
