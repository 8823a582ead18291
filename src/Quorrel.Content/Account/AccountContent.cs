/*
 * Enters the builders of the account popups, and of the templates they load by path, in the
 * registries from which the game builds them.
 */
using Quorrel.Account;

namespace Quorrel.Content;

internal sealed class AccountContent : IContentModule
{
    public void Register()
    {
        Views.Register(UserProfilePopupTemplate.Build);
        // CountrySelectionPopupTemplate.Build loads this path and expects a result, so the row
        // must be registered before that popup is built.
        PackagedResources.Register(CountrySelectionPopupTemplate.WidgetPath,
            () => new Template("CountryWidget", CountrySelectionPopupTemplate.BuildWidget));
        Views.Register(CountrySelectionPopupTemplate.Build);
        Views.Register(NicknamePopupTemplate.Build);
        PopupLoginGuestAdviceTemplate.Register();
        LegacyLoginPopupTemplates.Register();
        PopupChangeNickTemplate.Register();
        PopupChangeGuestTemplates.Register();
        PopupUserProfileTemplate.Register();
        PackagedResources.RegisterTemplate(TwitterLoginView.TemplatePath, TwitterLoginPageTemplate.Build);
    }
}
