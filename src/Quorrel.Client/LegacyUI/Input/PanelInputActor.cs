using Quorrel.UI;

namespace Quorrel.LegacyUI;

/// <summary>
/// On a view's background panel: silences the older widgets behind the view while it is enabled, and turns a tap on the panel itself
/// into the view's answer to a touch outside its content.
/// </summary>
public class PanelInputActor : CanvasControl
{
    private IUIViewService? uiViewService;
    private BaseUIView? childView;

    public BaseUIView? view { get; set; }

    public bool forwardTouchToView { get; set; } = true;

    public bool blockLegacyInput { get; set; }

    public BaseUIView? View => view != null ? view : childView ??= GetComponent<BaseUIView>();

    private IUIViewService UIViewServiceBridge => uiViewService ??= ActiveContainer.Get<IUIViewService>();

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        if (forwardTouchToView && pointer.CurrentHit.Target == SceneObject)
            View?.OnInputOutOfView();
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (blockLegacyInput)
            GlobalEventManager.AddListener<HandleInputValidateEvent>(OnHandleInput);
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        if (blockLegacyInput)
            GlobalEventManager.RemoveListener<HandleInputValidateEvent>(OnHandleInput);
    }

    // The older widgets behind stay usable while a legacy dialog or message is up over the view, or a web page.
    private void OnHandleInput(HandleInputValidateEvent check) => check.Validate(
        UIViewServiceBridge.IsLegacyViewOpen<LegacySprite2dPopupView, PopupGeneric>()
        || UIViewServiceBridge.IsLegacyViewOpen<LegacySprite2dPopupView, PopupSystem>()
        || (GameController.GetCurrentScene()?.IsAnyPopupWebviewOpen() ?? false));
}
