using Quorrel.Backend.Realtime;

namespace Quorrel.Backend.Match;

/// <summary>Why a request was refused. The client picks its message by the id.</summary>
internal sealed record MatchRefusal(string Message, int Id = CommandRequest.GenericError)
{
    public static readonly MatchRefusal AlreadyPlaying = new("You are already in a match.", 4);
    public static readonly MatchRefusal NoSuchRoom = new("There is no such room.", 5);
    public static readonly MatchRefusal RoomFull = new("The room is full.", 6);
    public static readonly MatchRefusal InvalidCode = new("That is not a match code.", 7);
    public static readonly MatchRefusal AlreadyStarted = new("The match has already started.", 8);

    /// <summary>The join popup shows it as a code that is not valid; the message says why, in the player's words.</summary>
    public static readonly MatchRefusal TooManyCodes = new("Too many wrong codes. Wait a minute and try again.", 7);
    public static readonly MatchRefusal NotPlaying = new("You are not playing in this room.", 33);

    /// <summary>A table of one's own is not dealt again: its players meet at a new one.</summary>
    public static readonly MatchRefusal TablePlayedOnce = new("A table is played once. Open a new one or join another from the lobby.", 33);
    public static readonly MatchRefusal NotOwner = new("Only the owner of the match may do that.", 40);
    public static readonly MatchRefusal NotEnoughPlayers = new("There are not enough players.", 41);
    public static readonly MatchRefusal NotAdmitted = new("You cannot enter this match now.");
    public static readonly MatchRefusal CannotPay = new("You cannot pay for that.");
    public static readonly MatchRefusal NoSuchPartner = new("That player cannot be your partner.");
    public static readonly MatchRefusal OutOfTurn = new("That is not yours to do now.");
    public static readonly MatchRefusal NotOnOffer = new("That is not on offer.");
    public static readonly MatchRefusal NoStartAsked = new("Nobody asked you to start the match.");
    public static readonly MatchRefusal StartAskedAlready = new("The other players are already asked to start.");
    public static readonly MatchRefusal NoResultOffered = new("Nobody has offered you that result.");

    public void Answer(CommandRequest request) => request.Refuse(Message, Id);
}
