namespace Quorrel.Missions;

/// <summary>The screens' way to the daily missions.</summary>
public interface IDailyMissionsService : IService, IDisposable
{
    List<UserMission> GetMissions(DailyMissionOrder order);

    List<UserMission> GetCompletedMissions();

    int GetNumberOfMissions();

    bool HasAnyCompletedMission();

    float GetDailyMissionsExpirationTime();

    /// <summary>
    /// The Unix second, on the device's clock, at which the day's missions end: the moment the daily bonus's countdown ends too.
    /// The screens count down to it, not to the moment a few seconds later when the next missions are asked for.
    /// </summary>
    long GetDailyMissionsResetTime();

    int GetNumCancellationsAvailable();

    int GetAmountOfDiscardsPerPeriod();

    bool CancellationsAvailable();
}
