using System.Collections;

namespace KorvaneLib.Events;

public class AppLifeCycleEvent(Hashtable? data = null) : BaseEvent(data);

public sealed class AppLifeCycleShutdownEvent : AppLifeCycleEvent;

public sealed class AppLifeCyclePauseEvent(bool pauseState) : AppLifeCycleEvent(new Hashtable { ["pauseState"] = pauseState })
{
    public bool PauseState => Get("pauseState", false);
}

public class AppLifeCycleTravelEvent(string? oldScene, string? newScene)
    : AppLifeCycleEvent(new Hashtable { ["oldScene"] = oldScene, ["newScene"] = newScene })
{
    public string OldScene => Get("oldScene", "");

    public string NewScene => Get("newScene", "");
}

public sealed class AppLifeCycleTravelStartedEvent(string? from, string? to) : AppLifeCycleTravelEvent(from, to);

public sealed class AppLifeCycleTravelTransitionEvent(string? from, string? to) : AppLifeCycleTravelEvent(from, to);

public sealed class AppLifeCycleTravelPreLoadSceneEvent(string? from, string? to) : AppLifeCycleTravelEvent(from, to);

public sealed class AppLifeCycleTravelNewSceneLoadedEvent(string? from, string? to) : AppLifeCycleTravelEvent(from, to);

public sealed class AppLifeCycleTravelOutroCompletedEvent(string? from, string? to) : AppLifeCycleTravelEvent(from, to);

public sealed class AppLifeCycleTravelCompletedEvent(string? from, string? to) : AppLifeCycleTravelEvent(from, to);

public sealed class AppLoginEvent : BaseEvent;

public sealed class AppLogoutEvent : BaseEvent;
