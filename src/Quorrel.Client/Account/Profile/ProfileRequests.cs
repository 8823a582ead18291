namespace Quorrel.Account;

/// <summary>Reads the own profile.</summary>
// TODO(account): the request itself (GET "user-profile" of the game's own service), its binding and the rest of the profile.
public interface IGetCurrentProfileRequest : IService
{
    FrameTask<UserProfile?> SendAsync();
}

public sealed class UserProfile
{
    public UserExtract? UserExtract { get; set; }
}

public sealed class UserExtract
{
    /// <summary>Games played.</summary>
    public int Games { get; set; }
}
