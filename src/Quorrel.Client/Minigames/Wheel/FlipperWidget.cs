namespace Quorrel.Minigames;

/// <summary>
/// The stand-alone flipper of the double-or-nothing wheel: it sparks when a fast body strikes it, and remembers the last sector that
/// passed under it, whose name ("Win" or "Lose") tells its owner the outcome shown.
/// </summary>
/// <remarks>The engine has no physics contacts: whoever turns the wheel reports the strikes and the sectors that pass.</remarks>
public class FlipperWidget : Node
{
    public const float SparkAngularVelocity = 140;
    private const string SparksLayer = "Game popups";

    public ParticleEmitter? sparks { get; set; }

    /// <summary>The sector that last passed under the flipper.</summary>
    public SceneObject? prize { get; private set; }

    /// <summary>A body turning at the given degrees a second, counter-clockwise positive, has struck the flipper.</summary>
    public void ContactBegan(float angularVelocity)
    {
        if (angularVelocity > SparkAngularVelocity)
        {
            sparks?.Play();
        }
    }

    public void SectorEntered(SceneObject sector) => prize = sector;

    protected override void OnAwake()
    {
        base.OnAwake();
        sparks?.SortingLayer = SparksLayer;
    }
}
