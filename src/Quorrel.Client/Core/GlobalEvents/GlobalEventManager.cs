namespace KorvaneLib.Events;

/// <summary>The bus of application-wide events: pause, shutdown, travels, logins and the notices of the older screens.</summary>
public sealed class GlobalEventManager : PersistentEventManager<GlobalEventManager>;
