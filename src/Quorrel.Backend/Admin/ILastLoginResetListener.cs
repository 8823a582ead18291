namespace Quorrel.Backend.Admin;

/// <summary>Told when an administrator resets a player's last login: whatever counts the first login of a day forgets today's.</summary>
public interface ILastLoginResetListener
{
    void OnLastLoginReset(long accountId);
}
