namespace Quorrel.Core;

/// <summary>Destruction that leaves a trace in the log, for hunting down who destroyed what.</summary>
public static class ObjectExtensions
{
    public static string GetDisplayName(this EngineObject? target) => target switch
    {
        null or { IsDestroyed: true } => "null",
        SceneObject sceneObject => sceneObject.GetSceneObjectPath(),
        AudioSource source => $"{source.GetSceneObjectPath()}:{source.Clip?.Name ?? "No clip"}",
        _ => target.Name,
    };

    public static bool Destroy(EngineObject? target, float delay = 0)
    {
        if (target == null)
        {
            return false;
        }

        try
        {
            CoreLogger.TrackDestroys.Debug("Destroy Obj {0} [{1}]", target.GetDisplayName(), target.GetType().Name);
            target.Destroy(delay);
            return true;
        }
        catch (Exception failure)
        {
            CoreLogger.TrackDestroys.Fatal(failure, "Failed to destroy obj");
            return false;
        }
    }

    /// <summary>
    /// Frees an asset that stands alone, such as a texture or a clip, which the resources make again when it is next asked for.
    /// Scene objects, components, templates and bundles are left alone: others copy them or load from them. The answer is always false.
    /// </summary>
    public static bool Unload(this EngineObject? target)
    {
        if (target is not StoredAsset { IsDestroyed: false } || target is Template or AssetBundle)
        {
            return false;
        }

        try
        {
            CoreLogger.TrackDestroys.Debug("Unload Obj {0} [{1}]", target.GetDisplayName(), target.GetType().Name);
            target.DestroyNow();
        }
        catch (Exception failure)
        {
            CoreLogger.TrackDestroys.Fatal(failure, "Failed to unload obj");
        }

        return false;
    }
}
