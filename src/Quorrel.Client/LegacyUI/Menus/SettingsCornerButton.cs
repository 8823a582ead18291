namespace Quorrel.LegacyUI;

/// <summary>The corner menu's way into the settings.</summary>
public class SettingsCornerButton : CornerMenuButton
{
    public override void NotifyTouched()
    {
        base.NotifyTouched();
        OpenPopup<PopupConfiguration>(popup => popup.Init());
    }
}
