using System.Collections;

namespace Quorrel.Data;

/// <param name="data">Null when the held settings are still current.</param>
public delegate void ServerSettingsLoaded(bool success, string checksum, Hashtable? data);

public interface IServerSettingsProvider : IService
{
    /// <summary>Asks for the global properties, unless they still have that checksum.</summary>
    void Load(string checkSum, ServerSettingsLoaded onFinished);

    /// <summary>Fills the groups from a further document, given by its URL or by its name among the game's sources.</summary>
    void LoadExternal(string source, IReadOnlyList<ISettingsGroup> targets, Action<bool> onFinished);
}
