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
    public bool IsNpc => GetBool("isNpc");

    public long KorvaneId => GetLong("kvId", -1);

    public int PlayerId => GetInt("playerId");

    public byte Position => GetByte("position");

    public short Level => GetShort("level");

    /// <summary>Without the "#id" that the server appends.</summary>
    public string NickName { get; set; } = "";

    public bool CanAcceptWin => GetBool("canAcceptWin");

    public bool CanAcceptDefeat => GetBool("canAcceptDefeat");

    protected override void UpdateObject()
    {
        base.UpdateObject();
        NickName = GetString("nickname", null)?.Left("#", last: true) ?? "";
    }
}
