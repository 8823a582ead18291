using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Match;

/// <summary>The game-server commands that lead into a match and play it.</summary>
internal sealed class MatchFeature(MatchHall hall, Zone zone, IRoomCatalogue catalogue, TimeProvider time) : BackendFeature
{
    private readonly CodeGuesses guesses = new(time);

    /// <summary>
    /// Stopped in order, as when the window of a game that runs its own backend closes, the backend has everyone leave their match as
    /// its Exit does: before the start it costs nothing, afterwards the stake. A crash leaves the stakes held, and the next start gives
    /// them back.
    /// </summary>
    public override void Stop() => hall.LeaveAll();

    public override void MapCommands(RealtimeRoutes routes)
    {
        routes.On(Commands.Room.Play, Play);
        routes.On(Commands.Room.CreatePrivateMatch, CreatePrivateMatch);
        routes.On(Commands.Room.JoinPrivateMatch, request => JoinPrivateMatch(request, request.Params.GetString(Commands.Room.JoinPrivateMatchKeys.Code)));

        // A match link names the private match that it leads to.
        routes.On(Commands.Room.Match, request => JoinPrivateMatch(request, request.Params.GetString(Commands.Room.MatchKeys.Code)));

        // Nobody watches a match here and no tournament is ever running.
        routes.On(Commands.Room.Guest, MatchRefusal.NotAdmitted.Answer);
        routes.On(Commands.Room.PlayTournament, MatchRefusal.NoSuchRoom.Answer);

        routes.On(Commands.Game.Confirm, Seated((match, seat, request) => match.ConfirmStart(seat, request)));
        routes.On(Commands.Room.PlayerCountByGameMode, CountPlayers);
        routes.On(Commands.Room.Lobby, ReturnToLobby);
        routes.On(Commands.Room.Repeat, Repeat);
        routes.On(Commands.Game.ClientReady, ReportReady);
        routes.On(Commands.Game.StartPrivateMatch, Seated((match, seat, request) => match.StartPrivateMatch(seat, request)));

        // The older screens' waiting room starts its owner's table with this name, once the others agree.
        routes.On(Commands.Game.Start, Seated((match, seat, request) => match.RequestStart(seat, request)));
        routes.On(Commands.Game.Partner, Seated((match, seat, request) => match.ChoosePartner(seat, request)));
        routes.On(Commands.Game.ManualAbsent, Seated((match, seat, request) => match.SetAbsent(seat, request)));
        routes.On(Commands.Game.IncreaseBet, Seated((match, seat, request) => match.ProposeRaise(seat, request)));
        routes.On(Commands.Game.IncreaseBetResponse, Seated((match, seat, request) => match.AnswerRaise(seat, request)));
        routes.On(Commands.Match.RolledDice, Seated((match, seat, request) => match.OnRolledDice(seat, request)));
        routes.On(Commands.Match.AcceptDice, Seated((match, seat, request) => match.AcceptDice(seat, request)));
        routes.On(Commands.Match.Move, Seated((match, seat, request) => match.MovePawn(seat, request)));
        routes.On(Commands.Match.EndTurn, Seated((match, seat, request) => match.EndTurn(seat, request)));

        // Our own clock ends a turn that runs out, whatever the older match screen's clock says; a match here is never a rookie's
        // room of its own, so a rookie's match already goes on as any other and his tutorial ends with its mission. Each is answered
        // for the seat that asks, as its match's requests are.
        routes.On(Commands.TimeTurnEnd, Seated((_, _, request) => request.Reply()));
        routes.On(Commands.Match.DestroyRookie, Seated((_, _, request) => request.Reply()));
        routes.On(Commands.Match.FinishRookie, Seated((_, _, request) => request.Reply()));

        // A result is taken without play only when the server offers it in the player's status, which this one never does.
        routes.On(Commands.Game.AcceptWin, Seated((_, _, request) => MatchRefusal.NoResultOffered.Answer(request)));
        routes.On(Commands.Game.AcceptDefeat, Seated((_, _, request) => MatchRefusal.NoResultOffered.Answer(request)));
        routes.OnResume(Resume);
        routes.OnLeft(OnLeft);
    }

    private Action<CommandRequest> Seated(Action<MatchRoom, Seat, CommandRequest> handler) => request =>
    {
        if (hall.MatchOf(request.AccountId) is { } match && match.IsAddressedBy(request))
        {
            handler(match, match.SeatOf(request.AccountId)!, request);
        }
        else
        {
            MatchRefusal.NotPlaying.Answer(request);
        }
    };

    private void Play(CommandRequest request)
    {
        if (catalogue.Find(request.Params.GetString(Commands.Room.PlayKeys.RoomToken) ?? QuickPlayToken(request), request.AccountId) is not { } offer)
        {
            MatchRefusal.NoSuchRoom.Answer(request);
            return;
        }

        var game = offer.Game ?? (request.Params.GetString(Commands.Room.PlayKeys.Mode) == RoomWire.LudoMode ? BoardGame.Ludo : BoardGame.Vevodiziv);
        var terms = new MatchTerms(game, offer.Format, offer.Price) { Offer = offer, HasVoice = offer.HasVoice };
        hall.Enter(request, terms, hall.FindWaiting(terms));
    }

    /// <summary>
    /// The older screens play now without naming a room: they sit at the smallest stake of the format they ask for, in the game that
    /// they name or else the one that the player played last.
    /// </summary>
    private string QuickPlayToken(CommandRequest request)
    {
        var format = request.Params[Commands.Room.TableKeys.Pairs] is true ? "pairs" : request.Params[Commands.Room.TableKeys.Players] is 4 ? "four" : "two";
        var game = request.Params.GetString(Commands.Room.TableKeys.GameMode) switch
        {
            RoomWire.LudoMode => BoardGame.Ludo,
            RoomWire.VevodizivMode => BoardGame.Vevodiziv,
            _ => hall.LastGameOf(request.AccountId),
        };
        return $"{format}-{(game == BoardGame.Ludo ? "ludo" : "vevodiziv")}-100";
    }

    private void CreatePrivateMatch(CommandRequest request)
    {
        var modifiers = request.Params.GetStringArray(Commands.Room.CreatePrivateMatchKeys.Modifiers) ?? [];
        var format = modifiers.Contains("pairs") ? RoomFormat.Pairs : RoomFormat.Four;
        var game = request.Params.GetString(Commands.Room.CreatePrivateMatchKeys.Mode) switch
        {
            RoomWire.LudoMode => BoardGame.Ludo,
            RoomWire.VevodizivMode => BoardGame.Vevodiziv,
            _ => hall.LastGameOf(request.AccountId),
        };
        var terms = new MatchTerms(game, format, MatchHall.PrivateStake)
        {
            Code = hall.NewCode(),
            Mode = MatchTerms.Modes.Read(request.Params.GetString(Commands.Room.CreatePrivateMatchKeys.Special)),
            Turbo = modifiers.Contains("turbo"),
            Vip = modifiers.Contains("vip"),
            HasVoice = request.Params.GetBool(Commands.Room.CreatePrivateMatchKeys.VoiceIP),
        };
        hall.Enter(request, terms, waiting: null, RoomWire.PrivateMatch(terms));
    }

    private void JoinPrivateMatch(CommandRequest request, string? named)
    {
        var code = named?.Trim() ?? "";
        var from = request.Player.From;
        if (!guesses.MayTry(request.AccountId, from))
        {
            MatchRefusal.TooManyCodes.Answer(request);
            return;
        }

        var match = hall.FindByCode(code);
        var isCode = code.Length == MatchHall.CodeLength && code.All(char.IsAsciiDigit);
        if (isCode && match is null)
        {
            guesses.Missed(request.AccountId, from);
        }

        var refusal = !isCode ? MatchRefusal.InvalidCode
            : match is null ? MatchRefusal.NoSuchRoom
            : !match.IsSeating ? MatchRefusal.AlreadyStarted
            : !match.HasFreeSeat ? MatchRefusal.RoomFull
            : null;
        if (refusal is null)
        {
            hall.Enter(request, match!.Terms, match, RoomWire.PrivateMatch(match.Terms));
        }
        else
        {
            refusal.Answer(request);
        }
    }

    // Everyone at a running table counts, the bots too: to a player in the lobby a bot's seat is as taken as anyone's.
    private void CountPlayers(CommandRequest request)
    {
        long Count(Func<RoomOffer, bool> counts) => hall.Matches
            .Where(match => !match.IsOver && match.Terms.Offer is { } offer && counts(offer))
            .Sum(match => match.Seats.Count(seat => seat.IsHeld || seat.IsBot));

        request.Reply(new WireObject
        {
            [Commands.Room.PlayerCountByGameModeAnswerKeys.Counts] = new WireObject
            {
                [Commands.Room.PlayerCountByGameModeAnswerKeys.OneVsOne] = Count(offer => offer is { IsSpecialEvent: false, Format: RoomFormat.Two }),
                [Commands.Room.PlayerCountByGameModeAnswerKeys.FourPlayers] = Count(offer => offer is { IsSpecialEvent: false, Format: RoomFormat.Four }),
                [Commands.Room.PlayerCountByGameModeAnswerKeys.TwoVsTwo] = Count(offer => offer is { IsSpecialEvent: false, Format: RoomFormat.Pairs }),
                [Commands.Room.PlayerCountByGameModeAnswerKeys.SpecialEvent] = Count(offer => offer.IsSpecialEvent),
            },
        });
    }

    /// <summary>The player is out of the room before the match hears of it, so its last updates do not follow them to the lobby.</summary>
    /// <summary>Another match of the same public room, once the player's match is over; a private match is not played again.</summary>
    private void Repeat(CommandRequest request)
    {
        if (hall.MatchOf(request.AccountId) is not { IsOver: true, Terms: { Offer: { } offer } last })
        {
            (hall.MatchOf(request.AccountId) is { Terms.Offer: null } ? MatchRefusal.TablePlayedOnce : MatchRefusal.NotPlaying).Answer(request);
            return;
        }

        // A special event's room is played again only while its event still runs.
        if (offer.IsSpecialEvent && catalogue.Find(offer.Id, request.AccountId) is null)
        {
            MatchRefusal.NoSuchRoom.Answer(request);
            return;
        }

        var terms = new MatchTerms(last.Game, last.Format, offer.Price) { Offer = offer, HasVoice = offer.HasVoice };
        hall.Enter(request, terms, hall.FindWaiting(terms));
    }

    private void ReturnToLobby(CommandRequest request)
    {
        request.Reply();
        zone.Lobby.Join(request.Player);
        hall.Leave(request.AccountId);
    }

    /// <summary>Never refused: the client takes any answer under this name for a ready list, and leaves on an empty one.</summary>
    private void ReportReady(CommandRequest request)
    {
        if (hall.MatchOf(request.AccountId) is { } match && match.IsAddressedBy(request))
        {
            match.OnClientReady(match.SeatOf(request.AccountId)!);
        }
    }

    private bool Resume(PlayerSession player)
    {
        var match = hall.MatchOf(player.AccountId);
        match?.Resume(match.SeatOf(player.AccountId)!, player);
        return match is not null;
    }

    private void OnLeft(PlayerSession player)
    {
        var match = hall.MatchOf(player.AccountId);
        match?.OnDisconnected(match.SeatOf(player.AccountId)!);
    }
}
