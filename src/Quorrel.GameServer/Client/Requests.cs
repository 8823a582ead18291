/*
 * Describes what the client can ask of the server. GameServerClient.Send calls ToFrame only while
 * connected; otherwise it logs the request's text and drops it. Answers come back later as frames
 * that the pump turns into events.
 */
using Quorrel.GameServer.Protocol;

namespace Quorrel.GameServer;

public interface IGameServerRequest
{
    Frame ToFrame();
}

public sealed class ZoneLoginRequest(string userName, string password, string zone, WireObject? parameters = null) : IGameServerRequest
{
    /// <summary>
    /// Send reads the zone back from this body to set CurrentZone.
    /// </summary>
    public Frame ToFrame() => new(FrameType.Login, new WireObject
    {
        [FrameKeys.UserName] = userName,
        [FrameKeys.Password] = password,
        [FrameKeys.Zone] = zone,
        [FrameKeys.Params] = parameters ?? new WireObject(),
    });

    /// <summary>
    /// This text can end up in a log, so it leaves out the password.
    /// </summary>
    public override string ToString() => $"[Login of {userName} to {zone}]";
}

public sealed class ZoneLogoutRequest : IGameServerRequest
{
    /// <summary>
    /// The client keeps its user and rooms until the server's own Logout frame arrives.
    /// </summary>
    public Frame ToFrame() => new(FrameType.Logout);

    public override string ToString() => "[Logout]";
}

public sealed class SubscribeGroupRequest(string groupId) : IGameServerRequest
{
    public Frame ToFrame() => new(FrameType.SubscribeGroup, new WireObject { [FrameKeys.GroupId] = groupId });

    public override string ToString() => $"[Subscribe to {groupId}]";
}

public sealed class UnsubscribeGroupRequest(string groupId) : IGameServerRequest
{
    public Frame ToFrame() => new(FrameType.UnsubscribeGroup, new WireObject { [FrameKeys.GroupId] = groupId });

    public override string ToString() => $"[Unsubscribe from {groupId}]";
}

/// <summary>A named command for the zone, or for <paramref name="Room"/>. Everything travels over TCP, whatever the UDP flag says.</summary>
public sealed record ExtensionRequest(string Command, WireObject? Parameters = null, ServerRoom? Room = null, bool UseUdp = false)
    : IGameServerRequest
{
    /// <summary>
    /// Without parameters an empty object is sent; without a room the id is null.
    /// </summary>
    public Frame ToFrame() => new(FrameType.Extension, new WireObject
    {
        [FrameKeys.Cmd] = Command,
        [FrameKeys.Params] = Parameters ?? new WireObject(),
        [FrameKeys.RoomId] = Room?.Id,
    });

    /// <summary>
    /// Replaces the text a record generates, which would list every property.
    /// </summary>
    public override string ToString() => Room is null ? $"[Extension {Command}]" : $"[Extension {Command} for {Room.Name}]";
}
