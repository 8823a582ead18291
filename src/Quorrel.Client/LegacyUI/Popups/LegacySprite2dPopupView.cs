using Quorrel.UI;

namespace Quorrel.LegacyUI;

// TODO(legacy-ui): the adapter that shows a legacy popup as a view. It must quit through IUIViewService.CloseViewInstance(this), or
// the older of two popups of one class would close the newer one's view.
public class LegacySprite2dPopupView : BaseUIView;
