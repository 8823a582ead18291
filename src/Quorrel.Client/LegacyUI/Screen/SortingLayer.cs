namespace KorvaneLib;

/// <summary>Puts an object and everything below it on one sorting layer at creation, and raises their sorting orders.</summary>
public class SortingLayer : SceneBehaviour
{
    public string LayerName { get; set; } = "UI";

    public int OrderIncrememnet { get; set; }

    public void UpdateSortingLayers()
    {
        SceneObject.SetSortingLayerRecursively(LayerName);
        foreach (var renderer in SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingOrder += OrderIncrememnet;
    }

    protected override void WhenCreated() => UpdateSortingLayers();
}
