namespace KorvaneLib;

/// <summary>A check box among the options of a corner menu.</summary>
// TODO(legacy-ui): the corner menu itself is not built; this box does not yet learn its owner menu (InitForMenu, OwnerMenu).
public class CornerMenuCheckbox : CheckBox
{
}
