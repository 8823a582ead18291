/*
 * On start, looks up the spawner by name if none was given, then registers its point there; with
 * no current scene it does not register. A spawner that is still missing leads to a warning
 * instead of an exception.
 */
using System.Globalization;

namespace Quorrel.Fx;

/// <summary>Offers its own place to a <see cref="ShineSpawner"/>, given or found by name in the current scene.</summary>
public class ShineSpawnPoint : Node
{
    public ShineSpawner? Spawner { get; set; }

    /// <summary>
    /// The spawner finds this by reference, so unregister it before putting another object here.
    /// </summary>
    public ShineSpawner.SpawnPoint SpawnPoint { get; set; } = new();

    public string ShineSpawnerName { get; set; } = "";

    public void Register()
    {
        if (Spawner == null)
        {
            EngineLog.Warning(string.Format(CultureInfo.InvariantCulture,
                ":SHINE: Failed to register SpawnPoint {0} [{1}] does not have a spawner set!", Name, Path));
            return;
        }

        // Set first, because registering rebuilds the spawner's active points at once and skips
        // those without a location.
        SpawnPoint.Location = Transform;
        Spawner.RegisterSpawnPoint(SpawnPoint);
    }

    public void Unregister()
    {
        if (Spawner == null)
        {
            EngineLog.Warning(string.Format(CultureInfo.InvariantCulture,
                ":SHINE: Failed to unregister SpawnPoint {0} does not have a spawner set!", Name));
            return;
        }

        Spawner.UnregisterSpawnPoint(SpawnPoint);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (CurrentScene is not { } scene)
            return;
        if (Spawner == null && !string.IsNullOrEmpty(ShineSpawnerName))
            Spawner = scene.GetChildWidget<ShineSpawner>(ShineSpawnerName);
        Register();
    }
}
