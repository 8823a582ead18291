namespace KorvaneLib;

// TODO(scenes): the base of the legacy screen objects
public partial class Node : SceneBehaviour
{
    public void UpdateActions(float deltaTime) { }
}
