/*
 * Each websocket is served by one Connect call, which runs a VoiceParticipant and gets its
 * messages back through OnText and its sound through OnAudio. A client logs in first, then joins a
 * channel, and only then may talk, mute or be heard. Who is online and who is in which channel is
 * shared by the connections and changed under one lock. Methods change that state and copy the
 * members under the lock, then mostly send after releasing it. However a connection ends, Depart
 * takes it out of its channel and off the online list.
 */
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Quorrel.Backend.Match;
using Quorrel.Backend.Realtime;
using Ops = Quorrel.GameServer.VoiceRelayWire.Ops;
using Keys = Quorrel.GameServer.VoiceRelayWire.Keys;

namespace Quorrel.Backend.Voice;

/// <summary>
/// Carries the voices of a match between its players. A socket is admitted with a login token that the voice credentials gave its
/// account, and into a channel with a join token for that channel, while the player still sits in that match. The relay keeps who is
/// in each channel, hands each frame on to the others, tells them of arrivals, departures, talking and mutes, and sends nothing of
/// a participant whom someone in the channel has muted for everybody. A participant who sends too much, or too large, is dropped.
/// </summary>
internal sealed class VoiceRelay(
    VoiceTokens tokens, MatchHall hall, RealtimeGate gate, IZoneAccounts accounts, IHostApplicationLifetime lifetime, ILogger<VoiceRelay> log)
    : BackendFeature
{
    /// <summary>
    /// Guards both maps, and the Channel, IsTalking and MutedBy of the participants in them.
    /// </summary>
    private readonly Lock state = new();
    /// <summary>
    /// The newest socket of each account; a later login replaces the entry.
    /// </summary>
    [Bounded(BoundedAttribute.Online)]
    private readonly Dictionary<long, VoiceParticipant> online = [];
    /// <summary>
    /// Members by channel name. A list is made by the first to join and removed with the last to
    /// leave, so no empty one stays.
    /// </summary>
    [Bounded(BoundedAttribute.Online)]
    private readonly Dictionary<string, List<VoiceParticipant>> channels = new(StringComparer.Ordinal);

    /// <summary>For a test: who is in a channel now.</summary>
    public IReadOnlyList<long> ParticipantsOf(string channel)
    {
        lock (state)
        {
            return channels.TryGetValue(channel, out var members) ? [.. members.Select(member => member.AccountId)] : [];
        }
    }

    /// <summary>For a test: whether an account is logged in to the relay now.</summary>
    public bool IsOnline(long account)
    {
        lock (state)
        {
            return online.ContainsKey(account);
        }
    }

    /// <summary>For a test: closes an account's relay connection, as a network that failed would leave it.</summary>
    public void Cut(long account)
    {
        lock (state)
        {
            // Only asks for the close; the account stays online until its Connect call reaches
            // Depart.
            online.GetValueOrDefault(account)?.Close(WebSocketCloseStatus.EndpointUnavailable);
        }
    }

    /// <summary>
    /// Anonymous, because the player proves who he is with the token in his login message, not with
    /// the request.
    /// </summary>
    public override void MapRoutes(Routes routes) => routes.Web.MapGet(WebRoutes.Web.GameVoiceRelay, Connect).AllowAnonymous();

    public override void Stop()
    {
        lock (state)
        {
            foreach (var participant in online.Values)
            {
                // Close does not touch the map, so it can be called while walking it; the entries
                // go later, as each connection departs.
                participant.Close(WebSocketCloseStatus.EndpointUnavailable);
            }
        }
    }

    private async Task Connect(HttpContext context)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            throw ApiException.BadRequest("A websocket was expected.");
        }

        using var socket = await context.WebSockets.AcceptWebSocketAsync();

        // Until it has logged in, the socket waits on the web port as a connection that brings no request does, and is cut as one.
        using var held = context.Features.Get<WebConnection>()?.Hold();
        var participant = new VoiceParticipant(socket, lifetime.ApplicationStopping);
        // Only traffic from a logged-in socket counts as activity. For text this is called after
        // the message is handled, so that the login itself already counts.
        void Heard()
        {
            if (participant.AccountId != 0)
            {
                held?.Spoke();
            }
        }

        try
        {
            await participant.Run(
                message =>
                {
                    OnText(participant, message);
                    Heard();
                },
                audio =>
                {
                    Heard();
                    OnAudio(participant, audio);
                });
        }
        finally
        {
            // Runs after a broken socket as well as a clean close, so that the others hear of the
            // departure. Departing a second time, as after a replacement, changes nothing.
            Depart(participant);
        }
    }

    private void OnText(VoiceParticipant participant, JsonObject message)
    {
        // A case whose condition fails falls to the default: a join before the login, or a mute
        // outside a channel, closes the socket just as an unknown operation does.
        switch (Text(message, VoiceRelayWire.Op))
        {
            case Ops.Login:
                Login(participant, message);
                break;
            case Ops.Join when participant.AccountId != 0:
                Join(participant, Text(message, Keys.Channel) ?? "", Text(message, Keys.Token) ?? "");
                break;
            case Ops.Leave when participant.AccountId != 0:
                Leave(participant);
                participant.Send(new JsonObject { [VoiceRelayWire.Op] = Ops.Leave });
                break;
            case Ops.Talking when participant.Channel is not null:
                Talking(participant, Flag(message));
                break;
            case Ops.Mute when participant.Channel is not null:
                MuteForEverybody(participant, Text(message, Keys.Id), Flag(message));
                break;
            default:
                // A message out of turn is a client that does not speak the protocol.
                participant.Close(WebSocketCloseStatus.PolicyViolation);
                break;
        }
    }

    private void Login(VoiceParticipant participant, JsonObject message)
    {
        // The token names its account; a client that names one too must name the same.
        var named = message[Keys.Account] is JsonValue value && value.TryGetValue(out long id) ? id : (long?)null;
        // Looked up with the empty channel that marks a login token, so a join token does not log
        // anybody in. No match becomes 0, which the next check refuses.
        var account = tokens.AccountOf(Text(message, Keys.Token) ?? "", "") ?? 0;
        // Refuses a second login on the same socket, a token without an account, and a claimed
        // account that differs: a token of 7 with a claim of 9 fails, while the same token with no
        // claim passes.
        if (participant.AccountId != 0 || account <= 0 || named is { } claimed && claimed != account)
        {
            log.LogInformation("A voice login was refused.");
            // Queued before the close, so the client still gets the reason.
            participant.Send(Refusal(Ops.Login, "The voice login token is not valid."));
            participant.Close(WebSocketCloseStatus.PolicyViolation);
            return;
        }

        var name = "";
        // The nickname is fetched before the state lock is taken, so the gate and the lock are not
        // held together.
        gate.Run(() => name = accounts.Describe(account).Nickname);
        VoiceParticipant? replaced;
        lock (state)
        {
            // Reading the old entry and writing the new one under one lock means that of two
            // logins at once, the later finds the earlier and replaces it.
            replaced = online.GetValueOrDefault(account);
            participant.AccountId = account;
            participant.Name = $"{name}#{account}";
            online[account] = participant;
        }

        // The same account logged in again elsewhere: the older socket goes.
        if (replaced is not null)
        {
            // The old socket leaves its channel, but the online entry stays, since it already
            // points to the new socket.
            Depart(replaced);
            replaced.Close(WebSocketCloseStatus.PolicyViolation);
        }

        participant.Send(new JsonObject { [VoiceRelayWire.Op] = Ops.Login, [Keys.Ok] = true, [Keys.Id] = Id(account) });
    }

    private void Join(VoiceParticipant participant, string channel, string token)
    {
        var seated = false;
        gate.Run(() => seated = hall.MatchOf(participant.AccountId) is { IsOver: false, Terms.HasVoice: true } match
            && string.Equals(VoiceFeature.ChannelOf(match), channel, StringComparison.Ordinal));
        // Both must hold: the player sits now in a running match with voice whose channel this is,
        // and the token was given to this account for this channel. A refusal leaves the socket
        // open and any present channel as it was.
        if (!seated || !tokens.Holds(token, participant.AccountId, channel))
        {
            participant.Send(Refusal(Ops.Join, "That voice channel is not open to you."));
            return;
        }

        // Left only once the new join is granted. Joining the same channel again also passes here,
        // so nobody is listed twice.
        Leave(participant);
        JsonArray present = [];
        List<VoiceParticipant> others;
        lock (state)
        {
            if (!channels.TryGetValue(channel, out var members))
            {
                channels[channel] = members = [];
            }

            // Copied before the newcomer is added. When C joins A and B, C receives a list of all
            // three, while only A and B are told of C's arrival.
            others = [.. members];
            members.Add(participant);
            participant.Channel = channel;
            foreach (var member in members)
            {
                present.Add(Describe(member));
            }
        }

        participant.Send(new JsonObject { [VoiceRelayWire.Op] = Ops.Joined, [Keys.Channel] = channel, [Keys.Participants] = present });
        var arrival = Describe(participant);
        arrival[VoiceRelayWire.Op] = Ops.Arrived;
        Tell(others, arrival);
    }

    private void Leave(VoiceParticipant participant)
    {
        List<VoiceParticipant> others;
        List<long> released;
        lock (state)
        {
            // Being in no channel is no error, so Join and Depart can call this without checking.
            if (participant.Channel is not { } channel || !channels.TryGetValue(channel, out var members))
            {
                return;
            }

            members.Remove(participant);
            if (members.Count == 0)
            {
                channels.Remove(channel);
            }

            // Talking and mutes last only as long as the stay in the channel, so the next one
            // starts clean.
            participant.Channel = null;
            participant.IsTalking = false;
            participant.MutedBy.Clear();
            others = [.. members];
            // Takes back the mutes that the leaver had set, since he could no longer lift them
            // himself. The filter does the removing as the list is built, so it must be built here
            // under the lock. If 5 leaves after muting 7, 7 loses that mute and the others are
            // told of it below.
            released = [.. others.Where(other => other.MutedBy.Remove(participant.AccountId)).Select(other => other.AccountId)];
        }

        Tell(others, new JsonObject { [VoiceRelayWire.Op] = Ops.Departed, [Keys.Id] = Id(participant.AccountId) });
        foreach (var target in released)
        {
            Tell(others, Muted(target, participant.AccountId, false));
        }
    }

    private void Depart(VoiceParticipant participant)
    {
        Leave(participant);
        lock (state)
        {
            // Removes the entry only if it is still this socket's; otherwise a replaced connection
            // would take its successor offline when it ends.
            if (participant.AccountId != 0 && online.GetValueOrDefault(participant.AccountId) == participant)
            {
                online.Remove(participant.AccountId);
            }
        }
    }

    private void Talking(VoiceParticipant participant, bool talking)
    {
        List<VoiceParticipant> members;
        lock (state)
        {
            // A repeated report is not passed on, and neither is any report from a muted
            // participant.
            if (participant.IsTalking == talking || participant.MutedBy.Count > 0)
            {
                return;
            }

            participant.IsTalking = talking;
            members = Members(participant.Channel);
        }

        Tell(members, new JsonObject { [VoiceRelayWire.Op] = Ops.Talking, [Keys.Id] = Id(participant.AccountId), [Keys.On] = talking });
    }

    private void MuteForEverybody(VoiceParticipant by, string? targetId, bool mute)
    {
        List<VoiceParticipant> members;
        bool stoppedTalking;
        VoiceParticipant? target;
        lock (state)
        {
            members = Members(by.Channel);
            // Only another member of the same channel can be muted; an unknown id, or the sender's
            // own, is ignored without an answer.
            target = members.Find(member => Id(member.AccountId) == targetId && member != by);
            if (target is null)
            {
                return;
            }

            // Each muter counts separately. If 3 and 4 mute 7 and then 3 lifts his, 7 stays silent
            // until 4 lifts his too or leaves.
            var changed = mute ? target.MutedBy.Add(by.AccountId) : target.MutedBy.Remove(by.AccountId);
            // Nothing changed, so only the asker is answered, with the state he asked for.
            if (!changed)
            {
                by.Send(Muted(target.AccountId, by.AccountId, mute));
                return;
            }

            // Must be read before the next line clears the flag, as the others are told of the end
            // of talking only if it was on. Lifting a mute leaves the flag alone.
            stoppedTalking = mute && target.IsTalking;
            target.IsTalking &= !mute;
        }

        Tell(members, Muted(target.AccountId, by.AccountId, mute));
        if (stoppedTalking)
        {
            Tell(members, new JsonObject { [VoiceRelayWire.Op] = Ops.Talking, [Keys.Id] = Id(target.AccountId), [Keys.On] = false });
        }
    }

    private void OnAudio(VoiceParticipant speaker, ReadOnlyMemory<byte> audio)
    {
        List<VoiceParticipant> listeners;
        lock (state)
        {
            // Checked for each frame, so a mute takes effect from the next frame on without the
            // speaker's client doing anything.
            if (speaker.Channel is null || speaker.MutedBy.Count > 0)
            {
                return;
            }

            listeners = Members(speaker.Channel);
        }

        // Built once, and the same array goes into each listener's queue.
        var relayed = VoiceRelayWire.Relayed(speaker.AccountId, audio.Span);
        foreach (var listener in listeners)
        {
            if (listener != speaker)
            {
                listener.SendAudio(relayed);
            }
        }
    }

    /// <summary>
    /// Null when the key is missing or its value is no string, which callers treat like a wrong
    /// value.
    /// </summary>
    private static string? Text(JsonObject message, string key) =>
        message[key] is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    /// <summary>
    /// Only a JSON true counts; a missing value, a number or the text "true" reads as false.
    /// </summary>
    private static bool Flag(JsonObject message) => message[Keys.On] is JsonValue on && on.TryGetValue(out bool flag) && flag;

    /// <summary>
    /// To be called with the state lock held. The result is a copy, so callers can walk it after
    /// releasing the lock while others join or leave.
    /// </summary>
    private List<VoiceParticipant> Members(string? channel) =>
        channel is not null && channels.TryGetValue(channel, out var members) ? [.. members] : [];

    /// <summary>
    /// Sending only queues, so one slow member does not hold up the rest.
    /// </summary>
    private static void Tell(IEnumerable<VoiceParticipant> members, JsonObject message)
    {
        foreach (var member in members)
        {
            member.Send(message);
        }
    }

    private static JsonObject Describe(VoiceParticipant participant) =>
        new() { [Keys.Id] = Id(participant.AccountId), [Keys.Name] = participant.Name };

    /// <summary>
    /// The target is the one muted or released, and the other id is the member whose mute it is.
    /// </summary>
    private static JsonObject Muted(long target, long by, bool mute) =>
        new() { [VoiceRelayWire.Op] = Ops.Mute, [Keys.Id] = Id(target), [Keys.By] = Id(by), [Keys.On] = mute };

    private static JsonObject Refusal(string what, string reason) =>
        new() { [VoiceRelayWire.Op] = Ops.Refused, [Keys.What] = what, [Keys.Reason] = reason };

    /// <summary>
    /// Accounts travel as invariant text, and MuteForEverybody compares a client's target id with
    /// this same form.
    /// </summary>
    private static string Id(long accountId) => accountId.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
