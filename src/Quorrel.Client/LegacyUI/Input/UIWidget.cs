namespace Quorrel.LegacyUI;

// TODO(legacy-ui): the widget that is bound to a data item.
public class UIWidget : Widget;
