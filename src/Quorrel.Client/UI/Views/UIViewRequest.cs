namespace Quorrel.UI;

/// <summary>A request for the view <typeparamref name="T"/>.</summary>
public class UIViewRequest<T> : BaseUIViewRequest
{
    private static readonly string viewTypeName = typeof(T).GetNameWithoutGenericArity();

    public override bool IsLegacy => false;

    public override string ViewTypeName => viewTypeName;
}

/// <summary>A request for the legacy popup <typeparamref name="TPopup"/>, shown inside the adapter <typeparamref name="TView"/>.</summary>
public class UIViewRequest<TView, TPopup> : UIViewRequest<TView>
{
    public override bool IsLegacy => true;

    public override string SubTypeName => typeof(TPopup).Name;

    public override FrameTask Execute(IUIViewService service) => service.OpenLegacyView<TPopup>(this);
}
