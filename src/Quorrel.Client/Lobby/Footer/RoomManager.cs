namespace Quorrel.Lobby;

// TODO(lobby): the lobby shell's room manager, with its decoration, header and footer changes; until it is built, this switches the home
// screen between the mode list, the room list of the chosen mode and the private-match canvas, and nothing more.
public sealed class RoomManager : Actor
{
    internal SceneObject? modeList;
    internal RoomSelectionScroll? roomSelector;
    internal SceneObject? privateMatchCanvas;

    private readonly SignalSubscriptions signals = new();

    public void Back() => ShowModes();

    protected override void OnAwake()
    {
        base.OnAwake();
        signals.Add<SelectModeSignal>(OnSelectedMode).Add<BackToModesSignal>(_ => ShowModes());
    }

    protected override void OnDie()
    {
        signals.Clear();
        base.OnDie();
    }

    private void OnSelectedMode(SelectModeSignal signal)
    {
        modeList?.SetActive(false);
        if (signal.GameMode == GameModeSelection.PRIVATE_MODE)
        {
            privateMatchCanvas?.SetActive(true);
            return;
        }

        if (roomSelector != null)
        {
            roomSelector.FilteredByGameMode = signal.GameMode;
            roomSelector.SceneObject.SetActive(true);
        }
    }

    private void ShowModes()
    {
        roomSelector?.SceneObject.SetActive(false);
        privateMatchCanvas?.SetActive(false);
        modeList?.SetActive(true);
    }
}
