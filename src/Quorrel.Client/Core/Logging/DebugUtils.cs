/*
 * Sends exceptions to the engine's log and estimates the memory held by loaded objects.
 * GetLoadedResources collects the objects of each type through GetLoadedObjects, describes them
 * with ResourceObject.Of, then sorts and sums them.
 */
namespace Quorrel.Core;

public static class DebugUtils
{
    public enum ResourceType
    {
        Texture,
        AudioClip,
        Unknown,
    }

    public readonly record struct ResourceObject(string Name, long Size, string ResourceInfo, ResourceType Type)
    {
        public string HumanReadableSize => Size.ToHumanReadableSize();

        /// <summary>
        /// Sizes are estimates from the dimensions: 4 bytes a pixel, so 256 by 128 gives 131072,
        /// and 2 bytes a sample on one channel, so 2 seconds at 44100 give 176400. Other objects
        /// count as 0. The 4L makes the product a long, so that large textures do not overflow.
        /// </summary>
        public static ResourceObject Of(EngineObject resource) => resource switch
        {
            Texture texture =>
                new(texture.Name, 4L * texture.Width * texture.Height, $"w:{texture.Width} h:{texture.Height} f:RGBA32", ResourceType.Texture),
            AudioClip clip => new(clip.Name, (long)(clip.Length * clip.SampleRate) * 2, $"l:{clip.Length} c:1", ResourceType.AudioClip),
            _ => new(resource.Name, 0, resource.ToString(), ResourceType.Unknown),
        };
    }

    public static void LogException(string message, Exception? inner = null) =>
        LogException(LoggedException.WithStackTrace(message, inner));

    public static void LogException(Exception exception) => EngineLog.Exception(exception);

    /// <summary>The textures, sounds, scene objects or components of a type that are in memory, active or not.</summary>
    public static EngineObject[] GetLoadedObjects(Type type)
    {
        // Fetched once, so that the scene objects and the components come from the same list.
        var sceneObjects = SceneObject.All();
        EngineObject[] all = [.. Texture.Loaded, .. AudioClip.Loaded, .. sceneObjects, .. sceneObjects.SelectMany(found => found.Components)];
        // Derived types match too, so an object can appear under both a base type and its
        // subclass.
        return Array.FindAll(all, type.IsInstanceOfType);
    }

    /// <summary>For each type, its loaded objects from the smallest to the largest, and their total size.</summary>
    public static List<(List<ResourceObject> Resources, long TotalSize, Type Type)> GetLoadedResources(params Type[] types) =>
    [
        .. from type in types
           let resources = GetLoadedObjects(type).Select(ResourceObject.Of).OrderBy(resource => resource.Size).ToList()
           select (resources, resources.Sum(resource => resource.Size), type),
    ];
}
