/*
 * Applies the public settings to a position shake of the camera found in OnStart; before that, or
 * without a main camera, Shake does nothing.
 */
namespace Quorrel.Fx;

/// <summary>Shakes the main camera when a scene event asks it to.</summary>
public class CameraShaker : Actor
{
    private Camera? mainCamera;

    public float duration = 0.5f;

    public float strength = 3;

    public int vibrato = 10;

    public float randomness = 90;

    public bool fadeOut = true;

    public void Shake()
    {
        if (mainCamera != null)
            mainCamera.Transform.ShakePosition(duration, strength, vibrato, randomness, fadeOut: fadeOut);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Looked up once, so a later change of main camera is not followed.
        mainCamera = Camera.Main;
    }
}
