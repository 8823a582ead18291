using Quorrel.UI;

namespace Quorrel.Lobby;

/// <summary>Picks the game mode of a quick game, and may remember the choice for the next time.</summary>
public class PopupPlayNow : Popup
{
    public const string PLAYNOW_KEY = "lobby.playnow.remember";

    private CheckBox? remember;
    private ToolkitText? title;

    public int currentGameModeIndex { get; private set; }

    private List<KorvaneLib.GameMode> Modes => gameClient?.GameModes ?? [];

    public virtual void Init()
    {
        remember = GetChildCheckBox("checkbox");
        title = GetChildLabel("LabelTitle");
        currentGameModeIndex = Math.Max(0, Modes.FindIndex(mode => mode.Id == gameClient?.CurrentGameModeId));

        // A remembered place past the end of the list, after the server settings dropped modes, falls back to the current mode.
        if (Prefs.HasKey(PLAYNOW_KEY))
        {
            remember?.SetChecked(true);
            if (Prefs.Get(PLAYNOW_KEY, 0) is var stored and >= 0 && stored < Modes.Count)
                currentGameModeIndex = stored;
        }

        ShowMode();
        GetChildButton("ButtonGameModePrev")?.OnTouched = _ => Step(-1);
        GetChildButton("ButtonGameModeNext")?.OnTouched = _ => Step(1);
        remember?.OnTouched = _ => Remember(remember.IsChecked());
        GetChildButton("ButtonClose")?.OnTouched = _ =>
        {
            RememberIfTicked();
            Close();
        };
        GetChildButton("ButtonCreate")?.OnTouched = _ => Play();
    }

    public void Step(int delta)
    {
        if (Modes.Count == 0)
            return;
        currentGameModeIndex = ((currentGameModeIndex + delta) % Modes.Count + Modes.Count) % Modes.Count;
        ShowMode();
    }

    private void Play()
    {
        RememberIfTicked();
        if (gameClient is not { } client || Modes.Count == 0)
            return;
        var mode = Modes[currentGameModeIndex];
        client.CurrentGameModeId = mode.Id;
        client.RequestPlayNow(string.IsNullOrEmpty(mode.Name) ? null : mode.Name, mode.ForcePairs ? 4 : null, mode.ForcePairs);
    }

    public const string ANY_GAME_KEY = "PopupPlayNow.AnyGame";

    private void ShowMode()
    {
        if (Modes.Count == 0)
            return;

        // The mode without a name is the server's own choice of game, which Play then asks for; saying so tells the player what
        // Play starts, where the prompt to choose would stand over a choice that cannot be made.
        var mode = Modes[currentGameModeIndex];
        title?.Text = mode.Name.Length > 0 ? gameClient?.InitGameModeText(Locales.Get(mode.LocaleKey)) ?? "" : Locales.Get(ANY_GAME_KEY);

        // With a single mode the arrows would step to the same one: they show only when there is another to step to.
        GetChildButton("ButtonGameModePrev")?.SceneObject.SetActive(Modes.Count > 1);
        GetChildButton("ButtonGameModeNext")?.SceneObject.SetActive(Modes.Count > 1);
    }

    private void RememberIfTicked()
    {
        if (remember?.IsChecked() == true)
            Remember(true);
    }

    private void Remember(bool ticked)
    {
        if (ticked)
            Prefs.Set(PLAYNOW_KEY, currentGameModeIndex);
        else
            Prefs.DeleteKey(PLAYNOW_KEY);
    }
}
