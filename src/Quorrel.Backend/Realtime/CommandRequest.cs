using Quorrel.GameServer;

namespace Quorrel.Backend.Realtime;

/// <summary>One extension command from a player. Reading a parameter as the wrong kind throws, which refuses the request.</summary>
public sealed class CommandRequest(PlayerSession player, string command, WireObject parameters, int? roomId)
{
    public const int GenericError = -1;

    public PlayerSession Player { get; } = player;

    public long AccountId => Player.AccountId;

    public string Command { get; } = command;

    public WireObject Params { get; } = parameters;

    /// <summary>The room that the request names, if the player really is in it.</summary>
    public Room? Room => Player.Room is { } room && room.Id == roomId ? room : null;

    public void Reply(WireObject? parameters = null) => Player.Send(Command, parameters ?? new WireObject(), roomId);

    /// <summary>The client reads an error from inside "error" in a room's answer, and from beside it in the zone's.</summary>
    public void Refuse(string message, int id = GenericError)
    {
        var error = new WireObject { [ServerEvents.ErrorKeys.Id] = id, [ServerEvents.ErrorKeys.Message] = Refusals.Say(message) };
        if (roomId is null)
        {
            error[ServerEvents.ErrorKeys.Error] = true;
        }

        Reply(roomId is null ? error : new WireObject { [ServerEvents.ErrorKeys.Error] = error });
    }
}
