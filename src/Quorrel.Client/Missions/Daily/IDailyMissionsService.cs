namespace Quorrel.Missions;

/// <summary>The screens' way to the daily missions.</summary>
public interface IDailyMissionsService : IService, IDisposable
{
    List<UserMission> GetMissions(DailyMissionOrder order);

    List<UserMission> GetCompletedMissions();

    int GetNumberOfMissions();

    bool HasAnyCompletedMission();

    float GetDailyMissionsExpirationTime();

    int GetNumCancellationsAvailable();

    int GetAmountOfDiscardsPerPeriod();

    bool CancellationsAvailable();
}
