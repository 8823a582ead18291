/*
 * Keeps a list of nodes and steps the actions of each valid one, in the order they were added, by
 * the smoothed frame time. A node is listed at most once, and an exception from one is logged
 * without stopping the rest.
 */
namespace Quorrel.Launch;

public partial class GameController
{
    /// <summary>The nodes whose actions are stepped each frame, after the late handlers.</summary>
    public List<Node> ActiveNodes { get; } = [];

    public void AddNode(Node node)
    {
        if (!ActiveNodes.Contains(node))
        {
            ActiveNodes.Add(node);
        }
    }

    public bool RemoveNode(Node node) => ActiveNodes.Remove(node);

    private void UpdateNodeActions()
    {
        ActiveNodes.RemoveAll(static node => node == null);
        // Count is read again on each pass, so a node that an action adds is stepped in the same
        // frame; a foreach would throw once the list changed.
        for (var i = 0; i < ActiveNodes.Count; i++)
        {
            var node = ActiveNodes[i];
            try
            {
                if (node.ValidSceneObject())
                {
                    node.UpdateActions(Clock.SmoothDeltaTime);
                }
            }
            catch (Exception failure)
            {
                KVLog.F(LogCat.NodeActions, failure, "Failed to update node action for node '{0}'", node);
            }
        }
    }
}
