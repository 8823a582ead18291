namespace Quorrel.UI;

public interface IGenericPopupService : IService
{
    /// <summary>Opens a generic popup; while one is open, the next waits for it to close.</summary>
    void Show(GenericPopup.GenericPopupParams parameters);

    void Close();
}

public class GenericPopupService : IGenericPopupService
{
    private readonly OnDemandServiceBridge<IUIViewService> uiViewService = new();

    private IUIViewService Views => uiViewService.Service;

    public void Show(GenericPopup.GenericPopupParams parameters) =>
        Views.CreateViewRequest<GenericPopup>().AddViewParameter(GenericPopup.PARAMS_KEY, parameters).Execute(Views).Forget();

    public void Close()
    {
        if (Views.IsViewOpen<GenericPopup>())
        {
            Views.CloseView<GenericPopup>().Forget();
        }
    }
}
