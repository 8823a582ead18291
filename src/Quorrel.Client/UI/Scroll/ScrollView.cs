/*
 * Makes the abstract list usable as a component, adding nothing.
 */
namespace Quorrel.UI;

public sealed class ScrollView : BaseScrollView;
