/*
 * Carries what a supplier's page reports, and the opening and closing of its view, as typed
 * messages that GameSuppliersView triggers on the command service; a data table is passed on as
 * received and may be null.
 */
using System.Collections;

namespace Korvane.SDK.GameSuppliers;

public sealed class GameSuppliersViewOpenEvent(GameSuppliersView view) : IManagedEvent
{
    public GameSuppliersView View { get; } = view;
}

public sealed class GameSuppliersViewClosedEvent : IManagedEvent;

public sealed class GameSuppliersGameReadyEvent(Hashtable? data) : IManagedEvent
{
    public Hashtable? Data { get; } = data;
}

public sealed class GameSuppliersBalanceChangedEvent(Hashtable? data) : IManagedEvent
{
    public Hashtable? Data { get; } = data;
}

public sealed class GameSuppliersGoToLobby : IManagedEvent;

public sealed class GameSuppliersInsufficientCurrency : IManagedEvent;
