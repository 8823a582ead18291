namespace Quorrel.Backend.Account;

/// <summary>How a player signs in. The maker's own type is the guest.</summary>
public enum AuthType
{
    Korvane,
    Facebook,
    GooglePlay,
    Twitter,
}

public sealed record PlayerAccount(long Id, string Nickname, string Country, AuthType AuthType, DateTimeOffset CreatedAt);

public sealed record GameRecord(int Played, int Won);

/// <summary>Told of a new account inside the transaction that creates it: the place to hand out what every player starts with.</summary>
public interface INewAccountListener
{
    void OnAccountCreated(PlayerAccount account);
}
