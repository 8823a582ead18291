using Quorrel.UI;

/// <summary>The frame around the older registration, closed by its own button.</summary>
public class PopupRegisterPlayer : Popup
{
    protected override void OnStart()
    {
        base.OnStart();
        if (GetChildButton("buttonClose") is { } close)
            close.OnTouched += _ => Close();
    }
}
