using Quorrel.Content.Fx;

namespace Quorrel.Content;

/// <summary>The scene groups that the scenes travel by, each with what every travel brings along.</summary>
internal static class SceneGroups
{
    public static ScenesGroupAsset Of(string sceneName) => new(sceneName, SoundContent.TravelResources());
}
