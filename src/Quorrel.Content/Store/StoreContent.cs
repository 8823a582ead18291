namespace Quorrel.Content;

internal sealed class StoreContent : IContentModule
{
    public void Register()
    {
        Views.Register(DesktopStorePopupTemplate.Build, closesOnOutsideTap: false);
        PackagedResources.Register(PopupLoadingRegisterProductTemplate.Path,
            () => new Template(nameof(Quorrel.Store.PopupLoadingRegisterProduct), PopupLoadingRegisterProductTemplate.Build));
    }
}
