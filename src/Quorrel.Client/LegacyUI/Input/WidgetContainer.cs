namespace Quorrel.LegacyUI;

// TODO(legacy-ui): reading the touch and routing it through the widgets.
public class WidgetContainer : Node
{
    public bool AlwaysOnTop { get; set; }
}
