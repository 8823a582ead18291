/*
 * Gives typed access to one player's entry in a match. Most properties read the current source at
 * each access, while the nickname is worked out once per source change and then held, so a value
 * set from outside lasts until the next update.
 */
namespace Quorrel.Data;

/// <summary>One player of a match, as the server reports it.</summary>
public interface IPlayerStatusDataWrapper
{
    bool IsNpc { get; }

    long KorvaneId { get; }

    int PlayerId { get; }

    byte Position { get; }

    short Level { get; }

    string NickName { get; set; }

    bool CanAcceptWin { get; }

    bool CanAcceptDefeat { get; }
}

public class PlayerStatusDataWrapper(object? source = null) : SFSObjectWrapper<PlayerStatusDataWrapper>(source), IPlayerStatusDataWrapper
{
    public bool IsNpc => GetBool(ServerEvents.PlayerStatusKeys.IsNpc);

    /// <summary>
    /// A missing id reads as -1, which keeps it apart from a stored 0.
    /// </summary>
    public long KorvaneId => GetLong(ServerEvents.PlayerStatusKeys.AccountId, -1);

    public int PlayerId => GetInt(ServerEvents.PlayerStatusKeys.PlayerId);

    public byte Position => GetByte(ServerEvents.PlayerStatusKeys.Position);

    public short Level => GetShort(ServerEvents.PlayerStatusKeys.Level);

    /// <summary>Without the "#id" that the server appends.</summary>
    public string NickName { get; set; } = "";

    public bool CanAcceptWin => GetBool(ServerEvents.PlayerStatusKeys.CanAcceptWin);

    public bool CanAcceptDefeat => GetBool(ServerEvents.PlayerStatusKeys.CanAcceptDefeat);

    /// <summary>
    /// Also runs inside the base constructor. Property initializers run before that, so the empty
    /// initial NickName does not wipe the name set here.
    /// </summary>
    protected override void UpdateObject()
    {
        base.UpdateObject();
        NickName = GetString(ServerEvents.PlayerStatusKeys.Nickname, null)?.Left("#", last: true) ?? "";
    }
}
