namespace Quorrel.Minigames;

/// <summary>The peg at a slice's edge that strikes the flipper. It collides only while its wheel plays.</summary>
public class RouletteKnob : Node
{
    protected override void OnAwake()
    {
        base.OnAwake();
        SetCollisions(false);
    }
}
