namespace Quorrel.Launch;

/// <summary>The app's persistent controller. The entry scene brings it; code never builds it.</summary>
public partial class GameController : PersistentSingleton<GameController, ShowInHierarchyNoSpawn>;
