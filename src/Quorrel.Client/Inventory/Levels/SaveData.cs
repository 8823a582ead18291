/*
 * Keeps the level bar's last values in memory, and writes nothing to the device. Save replaces the
 * five values together and sets HasData, which a reader should check first, because the values are
 * all 0 until something is stored.
 */
namespace Quorrel.Inventory;

/// <summary>What the lobby's level bar last showed, so that a new bar starts from it and animates only the change.</summary>
public interface ISaveData : IService
{
    long Level { get; set; }

    long UserPointsCache { get; set; }

    long LevelPointsMaxCache { get; set; }

    long ParsedPointsCache { get; set; }

    long ParsedMaxPointsCache { get; set; }

    bool HasData { get; }

    void Save(long level, long userPointsCache, long levelPointsMaxCache, long parsedPointsCache, long parsedMaxPointsCache);
}

public sealed class SaveData : ISaveData
{
    public long Level { get; set; }

    public long UserPointsCache { get; set; }

    public long LevelPointsMaxCache { get; set; }

    public long ParsedPointsCache { get; set; }

    public long ParsedMaxPointsCache { get; set; }

    /// <summary>
    /// Only Save turns this on. Setting the properties one by one leaves it false, and nothing
    /// turns it off again.
    /// </summary>
    public bool HasData { get; private set; }

    public void Save(long level, long userPointsCache, long levelPointsMaxCache, long parsedPointsCache, long parsedMaxPointsCache)
    {
        (Level, UserPointsCache, LevelPointsMaxCache, ParsedPointsCache, ParsedMaxPointsCache) =
            (level, userPointsCache, levelPointsMaxCache, parsedPointsCache, parsedMaxPointsCache);
        HasData = true;
    }
}
