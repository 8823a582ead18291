namespace Korvane.SDK.Gameplay;

/// <summary>Stands for the game scene in the container.</summary>
public interface IGameScene : IService;

public sealed class BaseGameScene : IGameScene;
