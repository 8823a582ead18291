/*
 * Contracts for the session's data: server address, credentials and auth data can only be read
 * through them, while the expiration's status and date can also be set.
 */
namespace Korvane.SDK.Services.Connection.Data;

public interface IGameServerConfiguration
{
    int Id { get; }
    string Ip { get; }
    string Host { get; }
    string Zone { get; }
    int Port { get; }
}

public interface IGameServerCredentials
{
    string Username { get; }
    string Password { get; }
}

public interface IAuthData
{
    long IdUser { get; }
    string AuthType { get; }
}

public interface IAuthExpiration
{
    string Status { get; set; }
    long ExpirationDate { get; set; }
}
