using Quorrel.UI;

namespace Quorrel.Lobby;

/// <summary>The open public tables, richest first, to join one; it starts listing once its intro has played.</summary>
public class PopupMatchListing : Popup
{
    public const string GroupName = "game";

    public virtual void Init()
    {
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        GetChildButton("ButtonClose")?.OnTouched = _ => Close();
        OnIntroFinished += _ => GetChildWidget<WidgetMatchListingContent>("WidgetMatchListingContent")?.Init(GroupName);
    }
}
