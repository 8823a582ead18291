namespace Quorrel.Content;

/// <summary>Holds its object level however its parents turn, so that a label on a spinning wheel stays readable.</summary>
internal sealed class KeepUpright : SceneBehaviour
{
    protected override void EveryLateFrame() => Transform.Angle = 0;
}
