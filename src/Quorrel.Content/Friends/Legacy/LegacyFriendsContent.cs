/*
 * Registers the older friends' popups, list and tabs through their templates' own Register
 * methods.
 */
namespace Quorrel.Content.Friends.Legacy;

internal sealed class LegacyFriendsContent : IContentModule
{
    public void Register()
    {
        PopupShareScreenshotTemplate.Register();
        WidgetFriendListTemplate.Register();
        FriendBarTemplates.Register();
        PopupInviteFriendsTemplate.Register();
    }
}
