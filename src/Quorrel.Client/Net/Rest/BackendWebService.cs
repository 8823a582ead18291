/*
 * Lists the backend services and ties each to the name under which its endpoint is stored. The
 * endpoint resolver goes from type to name to find an address, and from name to type to tell which
 * service a URL belongs to.
 */
namespace Quorrel.Net;

public enum BackendWebService
{
    WebApi = 0,
    ZrMiniGames = 1,
    ZrPets = 2,
    ZrQuorrel = 3,
    ZrAvatar = 4,
    ZrPush = 5,
    ZrChat = 6,
    ZrPayments = 7,
    ZrLeaderboards = 9,
}

/// <param name="Name">The service's key in the endpoint table of the server settings.</param>
public sealed record BackendWebServiceData(BackendWebService Type, string Name)
{
    private static readonly BackendWebServiceData[] All =
    [
        new(BackendWebService.WebApi, WebRoutes.Web.Service),
        new(BackendWebService.ZrMiniGames, WebRoutes.Minigames.Service),
        new(BackendWebService.ZrPets, WebRoutes.Pets.Service),
        new(BackendWebService.ZrQuorrel, WebRoutes.Quorrel.Service),
        new(BackendWebService.ZrAvatar, WebRoutes.Avatar.Service),
        new(BackendWebService.ZrPush, WebRoutes.Push.Service),
        new(BackendWebService.ZrChat, WebRoutes.Chat.Service),
        new(BackendWebService.ZrPayments, WebRoutes.Payments.Service),
        new(BackendWebService.ZrLeaderboards, WebRoutes.Leaderboards.Service),
    ];

    /// <summary>
    /// Gives null for a type without a row in the table, so a new enum member needs a row too
    /// before its endpoint can be resolved.
    /// </summary>
    public static BackendWebServiceData? Get(BackendWebService type) => Array.Find(All, service => service.Type == type);

    /// <summary>
    /// The match is exact, case included; an unknown name gives null.
    /// </summary>
    public static BackendWebServiceData? Get(string? name) => Array.Find(All, service => service.Name == name);
}
