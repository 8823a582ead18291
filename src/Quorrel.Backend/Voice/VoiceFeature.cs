using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Quorrel.Backend.Match;
using Quorrel.Backend.Realtime;
using static Quorrel.GameServer.WebRoutes.Web;

namespace Quorrel.Backend.Voice;

/// <summary>
/// Hands out the voice credentials: a login for any signed-in player, under the name "nickname#account" that the others see, and
/// a join only for the channel of the match that the player sits in, while it lasts and when its room has voice.
/// </summary>
internal sealed class VoiceFeature(MatchHall hall, RealtimeGate gate, IZoneAccounts accounts, VoiceTokens tokens) : BackendFeature
{
    public const string Path = WebRoutes.Web.GameVivoxToken;

    public override void MapRoutes(Routes routes) =>
        routes.Web.MapPost(Path, (Caller caller, VoiceTokenRequest body) => Credential(caller.AccountId, body));

    /// <summary>The channel of a match: its id, which is already made of characters that a voice channel keeps.</summary>
    public static string ChannelOf(MatchRoom match) => match.Id.ToString();

    private JsonObject Credential(long accountId, VoiceTokenRequest body)
    {
        var channel = body.Channel ?? "";
        var (nickname, mayJoin) = ("", false);
        gate.Run(() =>
        {
            nickname = accounts.Describe(accountId).Nickname;
            mayJoin = hall.MatchOf(accountId) is { IsOver: false, Terms.HasVoice: true } match
                && string.Equals(ChannelOf(match), channel, StringComparison.Ordinal);
        });

        var granted = body.Action switch
        {
            "login" when channel.Length == 0 => "",
            "login" => throw ApiException.BadRequest("A voice login names no channel."),
            "join" when mayJoin => channel,
            "join" => throw ApiException.Forbidden("That voice channel is not one of your match."),
            _ => throw ApiException.BadRequest("A voice credential is for a login or a join."),
        };

        return new JsonObject
        {
            [GameVivoxTokenAnswerKeys.AccessToken] = tokens.Issue(accountId, granted), [GameVivoxTokenAnswerKeys.NickName] = $"{nickname}#{accountId}",
        };
    }
}

internal sealed record VoiceTokenRequest(
    [property: JsonPropertyName(GameVivoxTokenKeys.Action)] string? Action, [property: JsonPropertyName(GameVivoxTokenKeys.Channel)] string? Channel);
