namespace Quorrel.Launch;

internal static class UIBindings
{
    public static void BindCoreServices(BucketBuilder builder)
    {
        // TODO(ui): bind IRenderService to RenderService
        // TODO(ui): bind IUIViewService to UIViewService
        // TODO(ui): bind IGenericPopupService to GenericPopupService
        // TODO(ui): bind IBaseGenericPopupPurchaseService to BaseGenericPopupPurchaseService
        // TODO(ui): bind IBaseGenericPopupConnectionService to BaseGenericPopupConnectionService
        // TODO(ui): bind INativeBackButtonService to NativeBackButtonService
        // TODO(ui): bind IThemeManager to ThemeManager
        // TODO(ui): bind IThemeSettingsProvider to ThemeSettingsProvider
    }
}
