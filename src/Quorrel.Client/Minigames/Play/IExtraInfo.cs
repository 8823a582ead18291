using System.Collections;

namespace Quorrel.Minigames;

/// <summary>Extra information sent with every bet play, as JSON text.</summary>
public interface IExtraInfo : IService
{
    Hashtable? RetrieveExtraInfo();
}

/// <summary>Sends none: this game adds nothing to its plays.</summary>
public class BaseExtraInfo : IExtraInfo
{
    public virtual Hashtable? RetrieveExtraInfo() => null;
}

public enum MinigameErrors
{
    NO_ERROR = 0,
    NO_RESPONSE = 1,
}
