/*
 * Forwards Destroy and Unload to the extension methods and returns their result.
 */
namespace KorvaneLib;

public static partial class Utils
{
    public static bool Destroy(EngineObject? target, float delay = 0) => ObjectExtensions.Destroy(target, delay);

    public static bool Unload(EngineObject? target) => target.Unload();
}
