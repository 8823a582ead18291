namespace Quorrel.Match;

/// <summary>Builds the container that one match runs in, and deletes it again. The game scene calls both.</summary>
public interface IGameModeProvider : IService
{
    IGameMode? CurrentGameMode { get; }

    void Init();

    void Delete();
}

public class GameModeProvider : IGameModeProvider
{
    public IGameMode? CurrentGameMode { get; protected set; }

    protected DisposableDependencyContainer? Container { get; set; }

    public virtual void Init()
    {
    }

    public void Delete()
    {
        CurrentGameMode?.Unregister();
        CurrentGameMode = null;
        Container?.Dispose();
        Container = null;
    }
}
