using Quorrel.LegacyUI;

namespace Quorrel.Lobby;

/// <summary>
/// A widget of the older lobby that shows the local player and is kept up with him: once it starts listening, and until it dies, it
/// hears each change of his user variables that he lets be announced.
/// </summary>
public abstract class LocalPlayerWidget : WidgetContainer
{
    protected Player? ListenedPlayer { get; private set; }

    /// <summary>Starts hearing the game client's player; a second call does not make him heard twice.</summary>
    protected void ListenToPlayer()
    {
        ListenedPlayer = gameClient?.Player;
        ListenedPlayer?.OnUserVariablesUpdated -= OnUserVariablesUpdated;
        ListenedPlayer?.OnUserVariablesUpdated += OnUserVariablesUpdated;
    }

    protected override void OnDie()
    {
        ListenedPlayer?.OnUserVariablesUpdated -= OnUserVariablesUpdated;
        base.OnDie();
    }

    protected abstract void OnPlayerUpdated(bool animate, bool particles);

    private void OnUserVariablesUpdated(bool animate, bool particles)
    {
        if (ListenedPlayer is { NotifyVariablesUpdated: true })
            OnPlayerUpdated(animate, particles);
    }
}
