using System.Collections;

namespace KorvaneLib;

// The camera shake, which moves the camera one way and the screen anchors the other, so that the screen's edges hold still.
public abstract partial class SceneSprite2d
{
    private List<ToolkitAnchor>? sceneAnchors;
    private List<Vector2>? sceneAnchorOffsets;
    private Routine? cameraShake;

    public void CacheSceneAnchors()
    {
        sceneAnchors = GetAllChildrenWidgetRecursive<ToolkitAnchor>();
        sceneAnchorOffsets = [.. sceneAnchors.Select(anchor => anchor.Offset)];
    }

    public void ResetSceneAnchorOffsets() => IncrementSceneAnchorOffsets(Vector2.Zero);

    public void IncrementSceneAnchorOffsets(Vector2 increment)
    {
        if (sceneAnchors is null || sceneAnchorOffsets is null)
            return;
        for (var i = 0; i < sceneAnchors.Count; i++)
        {
            if (sceneAnchors[i] != null)
                sceneAnchors[i].Offset = sceneAnchorOffsets[i] + increment;
        }
    }

    /// <summary>Shakes for the duration, the shake dying away over its last quarter; a shake under way gives way to the new one.</summary>
    public void PlayCameraShake(float duration, float magnitude)
    {
        StopCameraShake();
        CacheSceneAnchors();
        cameraShake = StartRoutine(Shake(duration, magnitude));
    }

    public void StopCameraShake()
    {
        if (cameraShake is { } running)
            StopRoutine(running);
        cameraShake = null;
        if (BaseScene.MainCamera?.Transform is not { } camera)
            return;
        camera.Position = BaseScene.InitialCameraPos;
        ResetSceneAnchorOffsets();
    }

    private IEnumerator Shake(float duration, float magnitude)
    {
        var initial = BaseScene.InitialCameraPos;
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Clock.UnscaledDeltaTime;
            var t = Math.Clamp((elapsed / duration * 4) - 3, 0, 1);
            var damp = 1 - (magnitude * t);
            var (dx, dy) = (BaseScene.GetRandDamp(damp), BaseScene.GetRandDamp(damp));
            BaseScene.MainCamera?.Transform?.Position = new Vector3(initial.X - dx, initial.Y - dy, initial.Z);
            IncrementSceneAnchorOffsets(new Vector2(dx, dy));
            yield return null;
        }

        BaseScene.MainCamera?.Transform?.Position = initial;
        ResetSceneAnchorOffsets();
        cameraShake = null;
    }
}
