using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Rewards;

/// <summary>One message of the inbox: its icon, title and text, and the button that carries out its action.</summary>
[UIWidget("Inbox", "Widgets/Inbox", false)]
public sealed class InboxMessageRow : ScrollListElement<InboxMessageItemDataProvider>
{
    private ToolkitText? labelTitle;
    private ToolkitText? labelMessage;
    private ToolkitText? labelButtonCollect;
    private RemoteSprite? icon;
    private KorvaneLib.Button? buttonCollect;

    public InboxMessageItem? Message => Data?.Item;

    public override void UpdateElements()
    {
        base.UpdateElements();
        if (Message is not { } message)
            return;

        labelTitle?.Text = message.LocaleTitle;
        labelMessage?.Text = message.LocaleBody;
        labelButtonCollect?.Text = message.LocaleCaption;
        ShowIcon(message.LocaleIcon);
        buttonCollect?.OnTouched = _ => message.CallToAction(null, notify: true);
        KVLog.W(LogCat.Inbox, "Update UI Elements of the inbox message");
    }

    protected override void CacheUiElements()
    {
        base.CacheUiElements();
        if (ParentSortingOrder() is var order and > 0)
            SceneObject.IncSortingOrderRecursively(order);

        labelTitle = GetChildLabel("LabelTitle");
        labelMessage = GetChildLabel("LabelMessage");
        labelButtonCollect = GetChildLabel("LabelButtonCollect");
        icon = GetChildWidget<RemoteSprite>("Icon");
        buttonCollect = GetChildWidget<KorvaneLib.Button>("ButtonCollect");
        KVLog.W(LogCat.Inbox, "Cache any UI Elements the inbox message needs");
    }

    /// <summary>
    /// A picture that the push names by its address downloads; a bare name, as the inbox's own "gift" and "push_default" are, is one of
    /// the row's sprites, as is what a download fails to bring.
    /// </summary>
    private void ShowIcon(string name)
    {
        if (icon?.OriginalSprite is not { } sprite)
            return;

        if (!name.Contains('/'))
        {
            sprite.SetSprite(name);
            return;
        }

        icon.SetSprite(name, loaded =>
        {
            if (!loaded && !IsDestroyed)
                sprite.SetSprite("push_default");
        });
    }

    private int ParentSortingOrder()
    {
        for (var at = Transform.Parent; at is not null; at = at.Parent)
        {
            if (at.SceneObject.GetComponent<Renderer>() is { } renderer)
                return renderer.SortingOrder;
        }

        return 0;
    }
}
