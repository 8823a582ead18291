using System.Collections;

namespace Quorrel.Data;

public delegate void UserSettingsPulled(bool success, Hashtable? answer, string bucket);

/// <summary>Carries buckets of user settings to the backend and back.</summary>
public interface IUserSettingsProvider : IService
{
    void Push(string bucket, Hashtable payload, Action<bool> onFinished);

    void Pull(string bucket, UserSettingsPulled onFinished);
}
