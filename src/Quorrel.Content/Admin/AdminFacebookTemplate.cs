/*
 * Registers and builds an admin page with three groups of inputs, each ending in a reset and a
 * send button. Build first creates the controls inside the view's initializer, then places those
 * same instances in a scrolling list, and finally attaches the view to the page. No events are
 * subscribed here, so the view has only its references to work from.
 */
using Quorrel.Admin;
using Quorrel.UI;

namespace Quorrel.Content.Admin;

/// <summary>The "Facebook tester" page: the link share, the feed share and the app request, each with its inputs, send and reset.</summary>
internal sealed class AdminFacebookTemplate : IContentModule
{
    /// <summary>
    /// Build is handed over as a method and not called here. The path's last segment matches the
    /// name given to the page.
    /// </summary>
    public void Register() => PackagedResources.RegisterTemplate("AdminMenu/Menus/AdminFacebookMenu", Build);

    private static SceneObject Build()
    {
        CanvasTextInput Field(string name, string key) => Kit.TextField(name, key);
        // The view's fields are the only handles on these controls, so each is made here and read
        // back below. The field inviteImageInput holds the message box, as its object name and
        // caption key show.
        var view = new AdminMenuFacebookView
        {
            shareLinkInput = Field("ShareLink", "Admin.Facebook.Link"),
            shareTitleInput = Field("ShareTitle", "Admin.Facebook.Title"),
            shareBodyInput = Field("ShareBody", "Admin.Facebook.Description"),
            shareImageInput = Field("ShareImage", "Admin.Facebook.Picture"),
            shareButton = Kit.SmallButton("ShareSend", "Admin.Facebook.Share", Tone.Go),
            shareResetButton = Kit.SmallButton("ShareReset", "Admin.Facebook.Reset", Tone.Neutral),
            feedToIdInput = Field("FeedToId", "Admin.Facebook.ToId"),
            feedLinkInput = Field("FeedLink", "Admin.Facebook.Link"),
            feedLinkNameInput = Field("FeedLinkName", "Admin.Facebook.LinkName"),
            feedLinkCaptionInput = Field("FeedLinkCaption", "Admin.Facebook.LinkCaption"),
            feedLinkDescInput = Field("FeedLinkDesc", "Admin.Facebook.Description"),
            feedImageInput = Field("FeedImage", "Admin.Facebook.Picture"),
            feedMediaSrcInput = Field("FeedMediaSrc", "Admin.Facebook.MediaSource"),
            feedButton = Kit.SmallButton("FeedSend", "Admin.Facebook.Feed", Tone.Go),
            feedResetButton = Kit.SmallButton("FeedReset", "Admin.Facebook.Reset", Tone.Neutral),
            inviteImageInput = Field("InviteMessage", "Admin.Facebook.Message"),
            inviteButton = Kit.SmallButton("InviteSend", "Admin.Facebook.Invite", Tone.Go),
            inviteResetButton = Kit.SmallButton("InviteReset", "Admin.Facebook.Reset", Tone.Neutral),
        };
        // Creating a control in the view does not show it: one added above must also be listed
        // here, under its group's caption. The order of the arguments is the order down the page.
        var list = Kit.Scroll("FacebookTester",
            Kit.Label("Admin.Facebook.ShareGroup", TextStyle.Caption),
            view.shareLinkInput, view.shareTitleInput, view.shareBodyInput, view.shareImageInput,
            Kit.Row(view.shareResetButton, view.shareButton).Named("ShareRow"),
            Kit.Label("Admin.Facebook.FeedGroup", TextStyle.Caption),
            view.feedToIdInput, view.feedLinkInput, view.feedLinkNameInput, view.feedLinkCaptionInput, view.feedLinkDescInput,
            view.feedImageInput, view.feedMediaSrcInput,
            Kit.Row(view.feedResetButton, view.feedButton).Named("FeedRow"),
            Kit.Label("Admin.Facebook.InviteGroup", TextStyle.Caption),
            view.inviteImageInput,
            Kit.Row(view.inviteResetButton, view.inviteButton).Named("InviteRow")).Grow().GrowDown();
        var page = AdminPagesTemplates.Page("AdminFacebookMenu", list);
        // The view is attached only once its controls are in the page's tree.
        page.Add(view);
        return page;
    }
}
