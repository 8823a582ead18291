namespace Quorrel.Lobby;

/// <summary>The game modes that the lobby offers, in the server's order.</summary>
public sealed class ModesList
{
    public List<Mode>? Modes { get; set; }
}

public sealed class Mode
{
    /// <summary>"TWO", "FOUR", "PAIRS" or "EVENT".</summary>
    public string? Name { get; set; }

    public int PlayerAmount { get; set; } = -1;

    public bool Pairs { get; set; }
}
