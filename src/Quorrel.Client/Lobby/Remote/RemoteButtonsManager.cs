/*
 * On waking, the actor requests its zone's configuration, and OnConfiguration turns the answer
 * into buttons. Component i goes to slot i, so the order of slots decides the layout, and with 3
 * components and 5 slots the last two stay empty. The zone must be set before waking, the slots
 * and template before the answer arrives.
 */
using Quorrel.Data;

namespace Quorrel.Lobby;

/// <summary>Places one server-configured button at each of its slots, for its zone of the game's interface.</summary>
public sealed class RemoteButtonsManager : Actor
{
    public List<Transform> slots = [];
    public Template? defaultButtonTemplate;
    public ButtonsPreferencesManager.GameUIZones zone = ButtonsPreferencesManager.GameUIZones.LOBBY;

    public IReadOnlyList<RemoteButton> Buttons => buttons;

    private readonly List<RemoteButton> buttons = [];

    protected override void OnAwake()
    {
        base.OnAwake();
        ButtonsPreferencesManager.GetButtonsConfiguration(zone, OnConfiguration,
            error => CoreLogger.UI.Error("Error receiving LobbyButtonsConfiguration: {0}", error));
    }

    internal void OnConfiguration(ButtonsConfiguration? configuration)
    {
        // The answer can arrive after this actor is destroyed, when there is nothing left to
        // parent the buttons to.
        if (configuration is null || IsDestroyed || defaultButtonTemplate is null)
        {
            return;
        }

        // Components beyond the last slot have nowhere to go.
        for (var i = 0; i < configuration.Components.Count && i < slots.Count; i++)
        {
            var made = defaultButtonTemplate.Instantiate();
            made.Transform.SetParent(slots[i], keepWorldPosition: false);
            made.Transform.LocalPosition = Vector3.Zero;
            made.Transform.LocalEulerAngles = Vector3.Zero;
            // A clone without a RemoteButton stays in its slot but gets no configuration and is
            // missing from Buttons.
            if (made.GetComponent<RemoteButton>() is { } button)
            {
                button.Initialize(configuration.Components[i]);
                buttons.Add(button);
            }
        }
    }
}
