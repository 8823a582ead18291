/*
 * Binds rendering, views, popups, the back button and themes in a single step. Generic popups are
 * split into a general, a purchase and a connection interface, so each can be swapped without
 * touching the others.
 */
using Quorrel.UI;

namespace Quorrel.Launch;

internal static class UIBindings
{
    public static void BindCoreServices(BucketBuilder builder)
    {
        builder.Add<IRenderService, RenderService>();
        builder.Add<IUIViewService, UIViewService>();
        builder.Add<IGenericPopupService, GenericPopupService>();
        builder.Add<IBaseGenericPopupPurchaseService, BaseGenericPopupPurchaseService>();
        builder.Add<IBaseGenericPopupConnectionService, BaseGenericPopupConnectionService>();
        builder.Add<INativeBackButtonService, NativeBackButtonService>();
        builder.Add<IThemeManager, Themes.ThemeManager>();
        builder.Add<IThemeSettingsProvider, ThemeSettingsProvider>();
    }
}
