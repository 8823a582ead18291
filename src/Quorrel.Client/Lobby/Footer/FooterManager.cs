namespace Quorrel.Lobby;

/// <summary>Swaps the tab footer for the back bar while the room list shows.</summary>
public sealed class FooterManager : FooterMenu
{
    public SceneObject? mainFooter;
    public SceneObject? backFooter;

    public override void OnSelectedMode(SelectModeSignal signal) => ToggleMenus();

    public override void OnSelectedBack(BackToModesSignal signal) => ToggleMenus();

    public override void OnOpenTab(OpenTabSignal signal)
    {
        mainFooter?.SetActive(true);
        backFooter?.SetActive(false);
    }

    private void ToggleMenus()
    {
        mainFooter?.SetActive(!mainFooter.ActiveSelf);
        backFooter?.SetActive(!backFooter.ActiveSelf);
    }
}
