/*
 * Runs two fetches that end in the same attempt to move on, so their answers may come in either
 * order.
 */
using Korvane.SDK.GameFramework.Gameplay.StateMachines.StateMachine;

namespace Quorrel.Net;

/// <summary>Gathers the country and the session id, and cannot be left until the global properties have arrived too.</summary>
public sealed class DataInitConnectionState(IConnectionDataProvider connectionData, Event onInitialConnectionDataReady)
    : ConnectionState(connectionData)
{
    private bool HasInitialData => !string.IsNullOrEmpty(ConnectionData.CountryCode) && !string.IsNullOrEmpty(ConnectionData.SessionId);

    public override bool CanTransition(IState newState) => base.CanTransition(newState) && HasInitialData && ConnectionData.GPsReady;

    public override void OnEnter()
    {
        base.OnEnter();
        ConnectionData.FetchCountryCode(_ => TryMoveOn());
        ConnectionData.FetchSessionId(_ => TryMoveOn());
    }

    private void TryMoveOn()
    {
        if (HasInitialData)
        {
            onInitialConnectionDataReady.Invoke();
        }

        // Tried even while data is missing, because CanTransition refuses it then: a country
        // without a session id stays here. If the global properties come last, the move has to be
        // requested again from outside.
        GoTo(nameof(AppInitConnectionState));
    }
}
