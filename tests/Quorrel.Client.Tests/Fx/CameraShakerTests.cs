/*
 * Checks that CameraShaker displaces the camera tagged as main while it shakes and puts it back at
 * the origin afterwards.
 */
using Quorrel.Fx;

namespace Quorrel.Client.Tests.Fx;

public class CameraShakerTests
{
    [GameFact]
    public void A_shake_moves_the_main_camera_for_its_duration_and_leaves_it_where_it_was()
    {
        using var engine = new TestEngine();
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();
        var shaker = new SceneObject("Shaker").Add(new CameraShaker { duration = 0.5f, strength = 30 });
        engine.Step();

        shaker.Shake();
        var seen = new List<Vector3>();
        for (var i = 0; i < 20; i++)
        {
            engine.Step();
            seen.Add(camera.Transform.Position);
        }

        // The offset changes from step to step, so one sampled place more than 1 from the origin
        // is enough.
        Assert.Contains(seen, place => place.Length() > 1);
        engine.Run(0.5);
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
    }
}
