/*
 * Makes the older popups, dialogs and menus loadable by having each template class register its
 * own builders in turn.
 */
namespace Quorrel.Content;

internal sealed class LegacyUIContent : IContentModule
{
    public void Register()
    {
        SystemPopupTemplates.Register();
        NativeDialogTemplate.Register();
        LegacyPopupViewScene.Register();
        LegacyControlTemplates.Register();
        OptionsMenuTemplates.Register();
        PopupInboxTemplate.Register();
    }
}
