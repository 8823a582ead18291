namespace Korvane.SDK.Services.SmartFox;

/// <summary>Something the game server said: an event of the connection, or an extension response under its own name.</summary>
public interface IServerCommand
{
    string Name { get; }

    ServerEvent? SmartFoxEvent { get; }

    /// <summary>Unix milliseconds.</summary>
    long ReceivedTime { get; }

    ServerRoom? Room { get; }

    IServerUser? User { get; }
}

public interface IRoomVariablesUpdateServerCommand : IServerCommand
{
    /// <summary>The changed variables that the room still held when the command arrived.</summary>
    Dictionary<string, ServerVariable> UpdatedVariables { get; }

    List<string>? ChangedVars { get; }
}

public static class ServerCommandExtensions
{
    /// <summary>One parameter of the command's event; null when it is missing or of another kind.</summary>
    public static T? GetParameter<T>(this IServerCommand command, string name) where T : class => command.SmartFoxEvent?.Params[name] as T;

    /// <summary>What an extension sent.</summary>
    public static WireObject? GetParams(this IServerCommand command) => command.GetParameter<WireObject>(ServerEventKeys.Params);

    /// <summary>Whether a connection event reports success.</summary>
    public static bool IsSuccess(this IServerCommand command) => command.SmartFoxEvent?.Params[ServerEventKeys.Success] is true;
}
