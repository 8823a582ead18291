namespace KorvaneLib;

// TODO(legacy-ui): at creation, move the object's renderers to the layer and raise their order.
public class SortingLayer : SceneBehaviour
{
    public string LayerName { get; set; } = "UI";

    public int OrderIncrememnet { get; set; }
}
