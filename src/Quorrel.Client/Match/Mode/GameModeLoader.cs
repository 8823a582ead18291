/*
 * Keeps the choice of game, board and theme, and hands out the match provider for the chosen game.
 * The constructor takes the game from the stored preference, or from the edition when none is
 * stored, and the admin menu can change it later.
 */
namespace Quorrel.Match;

/// <summary>Which board game, board and theme are being played. Joining a game room sets all three.</summary>
public interface IGameModeLoader : IService
{
    string? GameBoardTheme { get; set; }

    GameMode SelectedGameMode { get; set; }

    string? SelectedBoard { get; set; }

    IGameModeProvider GetGameModeProvider();
}

public sealed class GameModeLoader : IGameModeLoader
{
    public const string LudoModeActiveKey = "LudoModeActive";

    /// <summary>The edition of the game that starts on Ludo.</summary>
    private const string LudoEdition = "runeflask";

    private readonly LudoGameModeProvider ludoGameModeProvider = new();
    private readonly VevodizivGameModeProvider vevodizivGameModeProvider = new();

    public GameModeLoader()
    {
        // A stored value wins over the edition: 0 stored in the Ludo edition gives Vevodiziv. With
        // nothing stored, that edition falls back to 1 and starts on Ludo.
        var isLudo = PreferenceStore.GetInt(LudoModeActiveKey, ProjectSettings.GetGameName() == LudoEdition ? 1 : 0) == 1;
        SelectedGameMode = isLudo ? GameMode.Ludo : GameMode.Vevodiziv;

        Quorrel.Admin.AdminMenuQaView.OnLudoGameModeChanged += mode =>
            SelectedGameMode = mode == Quorrel.Admin.AdminMenuQaView.LUDO_GAME_MODE ? GameMode.Ludo : GameMode.Vevodiziv;
    }

    public string? GameBoardTheme { get; set; }

    public GameMode SelectedGameMode { get; set; }

    public string? SelectedBoard { get; set; }

    /// <summary>
    /// Follows the current selection, so Delete must go to the provider that ran Init, even if
    /// SelectedGameMode has changed since.
    /// </summary>
    public IGameModeProvider GetGameModeProvider() => SelectedGameMode switch
    {
        GameMode.Ludo => ludoGameModeProvider,
        GameMode.Vevodiziv => vevodizivGameModeProvider,
        _ => throw new ArgumentOutOfRangeException(nameof(SelectedGameMode), SelectedGameMode, null),
    };
}
