/*
 * Applies header signals to the scene: a visibility signal switches the whole object, a layout
 * signal its single widgets. PostInjection subscribes both handlers, as it needs the injected bus,
 * and keeps the tokens that OnDie uses to unsubscribe.
 */
using Quorrel.Lobby;

namespace Quorrel.Scenes.Lobby;

/// <summary>The header of the lobby and of the match: shows or hides itself, and chooses which of its widgets show.</summary>
public sealed class HeaderView : Actor, IPostInjectionHook
{
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;

    private SignalToken? visibilityToken;
    private SignalToken? layoutToken;

    /// <summary>
    /// Any of these widgets may be left null; ChangeLayout then skips it.
    /// </summary>
    public SceneObject? hardCurrencyBar;
    public SceneObject? hardCurrencyButton;
    public SceneObject? softCurrencyBar;
    public SceneObject? userXpBar;
    public SceneObject? energyBar;
    public SceneObject? lobbySettings;
    public SceneObject? gameplaySettingsButton;
    public SceneObject? gameplayLoot;
    public SceneObject? missionsButton;
    public SceneObject? tooltipMEnu;

    public void PostInjection()
    {
        visibilityToken = signalBus.Service.Subscribe<ChangeHeaderVisibilitySignal>(ChangeVisibility);
        layoutToken = signalBus.Service.Subscribe<ChangeHeaderLayoutSignal>(ChangeLayout);
    }

    /// <summary>
    /// The subscription lasts until OnDie, not until hiding, so a later signal can show a hidden
    /// header again.
    /// </summary>
    public void ChangeVisibility(ChangeHeaderVisibilitySignal signal) => SceneObject.SetActive(signal.Visible);

    /// <summary>
    /// Sets every widget from the one signal, so a sender must give the full layout, not just what
    /// changes.
    /// </summary>
    public void ChangeLayout(ChangeHeaderLayoutSignal signal)
    {
        hardCurrencyBar?.SetActive(signal.HardCurrency);
        // The flag is inverted: true hides the button, independently of the bar.
        hardCurrencyButton?.SetActive(!signal.DisableHardCurrencyButton);
        softCurrencyBar?.SetActive(signal.SoftCurrency);
        userXpBar?.SetActive(signal.UserXP);
        energyBar?.SetActive(signal.Energy);
        lobbySettings?.SetActive(signal.lobbySettings);
        gameplaySettingsButton?.SetActive(signal.gameplaySettings);
        tooltipMEnu?.SetActive(signal.gameplaySettings);
        gameplayLoot?.SetActive(signal.gameplayLoot);
        missionsButton?.SetActive(signal.missionsButton);
    }

    protected override void OnDie()
    {
        base.OnDie();
        // A token is still null if PostInjection never ran, and is then passed over.
        foreach (var token in (SignalToken?[])[visibilityToken, layoutToken])
        {
            if (token is { } subscribed)
            {
                signalBus.Service.Unsubscribe(subscribed);
            }
        }
    }
}
