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
        new(BackendWebService.WebApi, "web"),
        new(BackendWebService.ZrMiniGames, "zr-minigames"),
        new(BackendWebService.ZrPets, "zr-pets"),
        new(BackendWebService.ZrQuorrel, "zr-quorrel"),
        new(BackendWebService.ZrAvatar, "zr-avatar"),
        new(BackendWebService.ZrPush, "zr-push"),
        new(BackendWebService.ZrChat, "zr-chat"),
        new(BackendWebService.ZrPayments, "zr-payments"),
        new(BackendWebService.ZrLeaderboards, "zr-leaderboards"),
    ];

    public static BackendWebServiceData? Get(BackendWebService type) => Array.Find(All, service => service.Type == type);

    public static BackendWebServiceData? Get(string? name) => Array.Find(All, service => service.Name == name);
}
