namespace KorvaneLib;

// TODO(chat): the rolling legacy chat widget, with its line cache, boxes and text bar.
public class WidgetChat : Node;
