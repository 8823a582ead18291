using Quorrel.Support;
using Button = Quorrel.UI.Button;

namespace Quorrel.Admin;

/// <summary>"Facebook tester": sends a link share, a feed share and an app request through the social service with typed values.</summary>
public sealed class AdminMenuFacebookView : AdminMenuCategoryView<AdminMenuFacebookView>
{
    public CanvasTextInput shareLinkInput = null!;
    public CanvasTextInput shareTitleInput = null!;
    public CanvasTextInput shareBodyInput = null!;
    public CanvasTextInput shareImageInput = null!;
    public Button shareButton = null!;
    public Button shareResetButton = null!;
    public CanvasTextInput feedToIdInput = null!;
    public CanvasTextInput feedLinkInput = null!;
    public CanvasTextInput feedLinkNameInput = null!;
    public CanvasTextInput feedLinkCaptionInput = null!;
    public CanvasTextInput feedLinkDescInput = null!;
    public CanvasTextInput feedImageInput = null!;
    public CanvasTextInput feedMediaSrcInput = null!;
    public Button feedButton = null!;
    public Button feedResetButton = null!;
    public CanvasTextInput inviteImageInput = null!;
    public Button inviteButton = null!;
    public Button inviteResetButton = null!;

    private readonly OnDemandServiceBridge<IFacebookService> facebook = new();

    public static AdminMenuCategory CreateMenuCategory() =>
        AdminMenuCategory.Create("Facebook tester", "AdminMenu/Menus/AdminFacebookMenu", false);

    private CanvasTextInput[] ShareInputs => [shareLinkInput, shareTitleInput, shareBodyInput, shareImageInput];

    private CanvasTextInput[] FeedInputs =>
        [feedToIdInput, feedLinkInput, feedLinkNameInput, feedLinkCaptionInput, feedLinkDescInput, feedImageInput, feedMediaSrcInput];

    public override void OnOpen()
    {
        base.OnOpen();
        shareButton.Clicked += Share;
        shareResetButton.Clicked += ResetShare;
        feedButton.Clicked += Feed;
        feedResetButton.Clicked += ResetFeed;
        inviteButton.Clicked += Invite;
        inviteResetButton.Clicked += ResetInvite;
    }

    public override void OnClose()
    {
        shareButton.Clicked -= Share;
        shareResetButton.Clicked -= ResetShare;
        feedButton.Clicked -= Feed;
        feedResetButton.Clicked -= ResetFeed;
        inviteButton.Clicked -= Invite;
        inviteResetButton.Clicked -= ResetInvite;
        base.OnClose();
    }

    // An address that is not absolute stops the share before anything is sent, as the network's own parsing would.
    private void Share()
    {
        if (Absolute(shareLinkInput) is { } link && Absolute(shareImageInput) is { } image)
        {
            facebook.Service.ShareLink(link, shareTitleInput.Text, shareBodyInput.Text, image);
        }
    }

    private void Feed()
    {
        if (Absolute(feedLinkInput) is { } link && Absolute(feedImageInput) is { } image)
        {
            facebook.Service.FeedShare(feedToIdInput.Text, link, feedLinkNameInput.Text, feedLinkCaptionInput.Text, feedLinkDescInput.Text, image,
                feedMediaSrcInput.Text);
        }
    }

    private void Invite() => facebook.Service.AppRequest(inviteImageInput.Text);

    private void ResetShare() => Empty(ShareInputs);

    private void ResetFeed() => Empty(FeedInputs);

    private void ResetInvite() => Empty([inviteImageInput]);

    private static Uri? Absolute(CanvasTextInput input)
    {
        if (Uri.TryCreate(input.Text, UriKind.Absolute, out var address))
        {
            return address;
        }

        CoreLogger.Admin.Warning("Not an absolute address: '{0}'", input.Text);
        return null;
    }

    private static void Empty(CanvasTextInput[] inputs)
    {
        foreach (var input in inputs)
        {
            input.Text = "";
        }
    }
}
