namespace Quorrel.Match;

/// <summary>Puts the board of the game being played into the scene.</summary>
public sealed class GameModeTemplatesLoader : Actor
{
    internal bool loadOnStart = true;
    internal List<GameModeTemplates> templates = [];

    [InjectionPoint] private readonly ServiceBridge<IGameModeLoader> gameModeLoader = null!;

    public void Load()
    {
        var (mode, boardName) = (gameModeLoader.Service.SelectedGameMode, gameModeLoader.Service.SelectedBoard);
        var ofMode = templates.Find(entry => entry.GameMode == mode) ?? throw new GameModeNotRegisteredException(mode);
        var board = ofMode.BoardTemplates.Find(entry => entry.BoardName.Equals(boardName, StringComparison.OrdinalIgnoreCase));
        foreach (var template in board?.Templates ?? ofMode.DefaultTemplates)
        {
            // A group's scenes are loaded side by side, and the board has to go when this one does.
            SceneLoader.MoveToScene(ActiveContainer.Instantiate(template), SceneObject.Scene!);
        }
    }

    protected override void OnStart()
    {
        if (loadOnStart)
        {
            Load();
        }
    }

    public sealed class GameModeNotRegisteredException(GameMode mode) : Exception($"Game mode {mode} has not been registered");
}

public sealed record GameModeTemplates(GameMode GameMode, List<Template> DefaultTemplates)
{
    public List<SelectedBoardTemplates> BoardTemplates { get; init; } = [];
}

public sealed record SelectedBoardTemplates(string BoardName, List<Template> Templates);
