/*
 * Registers both settings popups by handing over their Build methods.
 */
namespace Quorrel.Content;

internal sealed class SettingsContent : IContentModule
{
    public void Register()
    {
        Views.Register(GameSettingsPopupTemplate.Build);
        PopupConfigurationTemplate.Register();
    }
}
