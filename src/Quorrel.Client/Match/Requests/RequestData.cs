using Quorrel.Domain.Models;

namespace Quorrel.Application.ServerRequests;

public readonly record struct MoveRequestData(int[] DiceValues, IPawnId PawnId);

/// <param name="Token">The token of the chosen room.</param>
public readonly record struct PlayGameRequestData(string Token, Match.GameMode Mode);

/// <param name="Game">The board game to play, which the play request names the same way.</param>
public readonly record struct CreatePrivateMatchRequestData(string Special, string[] Modifiers, bool VoiceIP, Match.GameMode Game = Match.GameMode.Vevodiziv);
