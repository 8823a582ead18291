/*
 * Holds the session's data as keyed records: each HashableField attribute names the key its value
 * goes by, and the interfaces give the rest of the client a narrower view. The records check
 * nothing themselves; only the user id is converted when read.
 */
using System.Globalization;
using Korvane.SDK.Services.Connection.Data;

namespace Korvane.SDK.Services.GameServer;

[CaseBehaviour(CaseBehaviourType.None)]
public sealed class GameServerConfiguration : Hashable, IGameServerConfiguration
{
    [HashableField(WebRoutes.Web.GameServerAnswerKeys.Id)] public int Id { get; set; }
    [HashableField(WebRoutes.Web.GameServerAnswerKeys.Ip)] public string Ip { get; set; } = "";
    [HashableField(WebRoutes.Web.GameServerAnswerKeys.Host)] public string Host { get; set; } = "";
    [HashableField(WebRoutes.Web.GameServerAnswerKeys.Zone)] public string Zone { get; set; } = "";
    [HashableField(WebRoutes.Web.GameServerAnswerKeys.Port)] public int Port { get; set; }
    /// <summary>
    /// Neither web socket port is part of IGameServerConfiguration, so code that holds the
    /// interface sees only Port.
    /// </summary>
    [HashableField("webSocketPort")] public int WebSocketPort { get; set; }
    [HashableField("webSocketPortSSL")] public int WebSocketPortSSL { get; set; }
}

public sealed class GameServerCredentials : Hashable, IGameServerCredentials
{
    [HashableField(WebRoutes.Web.GameServerCredentialsKeys.Username)] public string Username { get; set; } = "";
    [HashableField(WebRoutes.Web.GameServerCredentialsKeys.Password)] public string Password { get; set; } = "";
}

[CaseBehaviour(CaseBehaviourType.None)]
public sealed class AuthData : Hashable, IAuthData
{
    [HashableField(WebRoutes.Web.AuthDataKeys.IdUser)] private string idUser = "";

    /// <summary>
    /// The id is kept as text and parsed at each read, independent of the device's culture. "42"
    /// gives 42, while empty text, "4.2" or a number too large for a long gives 0.
    /// </summary>
    public long IdUser => long.TryParse(idUser, CultureInfo.InvariantCulture, out var id) ? id : 0;

    [HashableField(WebRoutes.Web.AuthDataKeys.AuthType)] public string AuthType { get; set; } = "";
}

[CaseBehaviour(CaseBehaviourType.None)]
public sealed class AuthExpiration(string status, long expirationDate) : Hashable, IAuthExpiration
{
    /// <summary>
    /// Allows a record to be created before its values are known, starting with no status and date
    /// 0.
    /// </summary>
    public AuthExpiration() : this("", 0)
    {
    }

    [HashableField(WebRoutes.Web.AccountExpirationKeys.Status)] public string Status { get; set; } = status;
    [HashableField(WebRoutes.Web.AccountExpirationKeys.ExpirationDate)] public long ExpirationDate { get; set; } = expirationDate;
}
