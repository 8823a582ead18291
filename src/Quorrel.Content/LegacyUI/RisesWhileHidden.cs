namespace Quorrel.Content;

/// <summary>
/// Lifts the parts under a block of a sheet into its room while the block is hidden, and lowers them again when it shows, so that
/// a sheet built for its fullest state keeps no empty band where the block would stand.
/// </summary>
internal sealed class RisesWhileHidden(SceneObject block, float rise, params Transform[] parts) : SceneBehaviour
{
    private float raised;

    protected override void EveryLateFrame()
    {
        var wanted = block.ActiveSelf ? 0 : rise;
        if (wanted == raised)
            return;

        foreach (var part in parts)
            part.LocalPosition += new Vector3(0, wanted - raised, 0);
        raised = wanted;
    }
}
