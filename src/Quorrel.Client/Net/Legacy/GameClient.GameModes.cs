using System.Collections;
using Quorrel.Assets;

namespace KorvaneLib;

public partial class GameClient
{
    private const string LastModeKey = "lastmode";
    private const int NoMode = -1;

    private GameMode? cachedLastGameMode;

    /// <summary>Null until the server settings have arrived.</summary>
    public List<GameMode>? GameModes { get; private set; }

    public int CurrentGameModeId
    {
        get => Prefs.Get(LastModeKey, NoMode) is var stored and >= 0 ? stored : GetDefaultGameMode(0);
        set
        {
            if (value == CurrentGameModeId)
                return;
            cachedLastGameMode = null;
            Prefs.Set(LastModeKey, value, save: true);
        }
    }

    public GameMode? LastGameMode
    {
        get
        {
            if (cachedLastGameMode is not null)
                return cachedLastGameMode;
            var mode = GetGameMode(CurrentGameModeId) ?? GetGameMode(GetDefaultGameMode(0));
            CurrentGameModeId = mode?.Id ?? NoMode;
            return cachedLastGameMode = mode;
        }
    }

    public GameMode? GetGameMode(string name) => GameModes?.Find(mode => mode.Name == name);

    public GameMode? GetGameMode(int id) => Server.GetGameMode(id);

    public GameMode? GetGameMode<T>(T id) where T : struct, Enum => GetGameMode(Convert.ToInt32(id));

    public virtual string InitGameModeText(string text) => text;

    /// <summary>
    /// The mode for the player's culture; an entry of an A/B test that the player is first in wins over the others. Until the
    /// server settings are set up there are no entries, and the fallback is the answer.
    /// </summary>
    public virtual int GetDefaultGameMode(int fallback)
    {
        if (GameModesSettings.Current is null || GameModesSettings.DefaultMode is not { Length: > 0 } entries)
            return fallback;
        var byTest = entries.ToLookup(entry => entry.TestAN >= 1 && Player.UserVariables.GetTestANIndex(entry.TestAN) == 0);
        return ForCulture(inTest: true, ForCulture(inTest: false, fallback));

        int ForCulture(bool inTest, int otherwise) => Locales.GetCultureValue(
            byTest[inTest].DistinctBy(entry => entry.Locale).ToDictionary(entry => entry.Locale, entry => entry.GameModeId), otherwise);
    }

    public T GetDefaultGameMode<T>(T fallback) where T : struct, Enum =>
        (T)Enum.ToObject(typeof(T), GetDefaultGameMode(Convert.ToInt32(fallback)));

    protected virtual List<GameMode> InitGameModes() =>
        [.. GameMode.CreateFromArray(GameModesSettings.AvailableModes).DefaultIfEmpty(new GameMode(new Hashtable())).OrderBy(mode => mode.Id)];
}
