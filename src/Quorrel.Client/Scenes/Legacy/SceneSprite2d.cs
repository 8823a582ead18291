using Quorrel.LegacyUI;

namespace KorvaneLib;

// TODO(scenes): implement IScene, with the camera, anchors, input blocking, server commands and popups of a sprite-toolkit scene.
/// <summary>The scene object of the legacy scenes, which draw with the sprite toolkit.</summary>
public abstract partial class SceneSprite2d : WidgetContainer
{
    public BaseScene BaseScene { get; } = new();

    public static void BlockInputStatic() => CurrentScene?.BlockInputMutex();

    public static void UnblockInputStatic() => CurrentScene?.UnblockInputMutex();

    public static void BlockInputStatic(float seconds) => CurrentScene?.BlockInput(seconds);

    public abstract SceneType GetSceneType();
}
