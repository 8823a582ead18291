namespace Quorrel.Match;

/// <summary>The board game of a match.</summary>
public enum GameMode
{
    Ludo,
    Vevodiziv,
}

/// <summary>The names of the board games in rooms and play requests.</summary>
public static class GameModeHelper
{
    private const string LudoName = "tazzleLudo";
    private const string VevodizivName = "quorrel";

    public static GameMode GetGameModeFromString(string gameMode) => gameMode switch
    {
        LudoName => GameMode.Ludo,
        VevodizivName => GameMode.Vevodiziv,
        _ => throw new ArgumentOutOfRangeException(nameof(gameMode), gameMode, null),
    };

    public static string GetModeExtensionRequest(GameMode mode) => mode switch
    {
        GameMode.Ludo => LudoName,
        GameMode.Vevodiziv => VevodizivName,
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, null),
    };
}
