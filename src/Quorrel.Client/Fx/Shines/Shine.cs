/*
 * Show places the shine at a point, runs its animation and marks it awake; the end of the
 * animation, or being switched off early, leads to ReturnToPool. The spawner activates the shine
 * before it calls Show and gets it back once per showing, because the reference to the spawner is
 * cleared at the end and a later call returns at once.
 */
using System.Globalization;

namespace Quorrel.Fx;

/// <summary>One glint: it grows, fades in and out and turns at a spawn point, then goes back to its spawner's pool.</summary>
public class Shine : Node
{
    public ShineSpawner? Spawner { get; private set; }

    public ShineSpawner.SpawnPoint? SpawnPoint { get; private set; }

    public ShineState State { get; private set; }

    public void Show(ShineSpawner? spawner, ShineSpawner.SpawnPoint? point)
    {
        if (spawner == null || point == null)
        {
            EngineLog.Warning(string.Format(CultureInfo.InvariantCulture,
                "Shine {0} can not show beacuse no spawner nor spawnpoint has been provided!", Name));
            return;
        }

        (Spawner, SpawnPoint) = (spawner, point);
        Transform.SetParent(point.Location, keepWorldPosition: false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.LocalScale = Vector3.Zero;
        SceneObject.SetSortingLayerRecursively(point.SortingLayer);
        // Adds to the present order, and ReturnToPool subtracts the same sum, so neither number
        // may change while the shine is shown: 10 + 2 goes up by 12 and down by 12.
        SceneObject.IncSortingOrderRecursively(spawner.baseOrderInLayer + point.SortingInc);
        RunAction(CreateShineAnimation().OnFinish(_ => ReturnToPool()));
        State = ShineState.Awake;
    }

    public virtual NodeAction CreateShineAnimation()
    {
        var point = SpawnPoint!;
        // With a lifetime of 2.4 seconds, growth and turning take 2.4 and each half of the fade
        // 1.2, so the parts end together.
        var lifetime = Rng.Range(point.RandLifeTime.X, point.RandLifeTime.Y);
        var angle = Rng.Range(point.RandRotation.X, point.RandRotation.Y);
        SetOpacity(0);
        return NodeActionParallel.Create(
            NodeActionScaleTo.Create(lifetime, Rng.Range(point.RandScale.X, point.RandScale.Y)),
            NodeActionSequence.Create(NodeActionAlphaTo.Create(lifetime / 2, point.Opacity), NodeActionAlphaTo.Create(lifetime / 2, 0)),
            NodeActionRotateToQuat.Create(lifetime, Rotations.FromEulerAngles(new Vector3(0, 0, angle)), absolut: true, slerp: true));
    }

    public void ReturnToPool()
    {
        if (Spawner is not { } spawner)
            return;
        // Set before the spawner deactivates the object, since OnActiveChanged would otherwise see
        // an awake shine and return it a second time.
        State = ShineState.Asleep;
        StopAllActions();
        SceneObject.IncSortingOrderRecursively(-(spawner.baseOrderInLayer + (SpawnPoint?.SortingInc ?? 0)));
        spawner.ReturnToPool(this);
        Spawner = null;
    }

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        if (!enabled && State == ShineState.Awake)
            ReturnToPool();
    }
}
