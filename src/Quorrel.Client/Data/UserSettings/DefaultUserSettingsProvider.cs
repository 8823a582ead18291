using System.Collections;

namespace Quorrel.Data;

public sealed class DefaultUserSettingsProvider : IUserSettingsProvider
{
    /// <summary>
    /// Sends a bucket to the backend. With no login, as after a log-out, nothing is sent, since the backend refuses a player it
    /// does not know: the bucket stays as after any push that did not reach the backend.
    /// </summary>
    public void Push(string bucket, Hashtable payload, Action<bool> onFinished)
    {
        if (string.IsNullOrEmpty(ConnectionHelpers.GetAuthTokenString()))
        {
            KVLog.L(LogCat.UserSettings, "User prefs {0} kept on the device: nobody is logged in.", bucket);
            onFinished(false);
            return;
        }

        UserConfigApiRequests.PostUserPrefs(bucket, Succeed, Fail, payload);

        void Succeed()
        {
            KVLog.L(LogCat.UserSettings, "Remote user settings {0} updated.", bucket);
            onFinished(true);
        }

        void Fail(string? error)
        {
            KVLog.E(LogCat.UserSettings, "Failed to upload user prefs {0} with error {1}", bucket, error);
            KVLog.EA(LogCat.UserSettings, " Prefs: {0}", payload.ToJSONString());
            onFinished(false);
        }
    }

    /// <summary>A bucket that the backend does not have is asked for again under its older name, without the version.</summary>
    public void Pull(string bucket, UserSettingsPulled onFinished)
    {
        UserConfigApiRequests.GetUserPrefs(bucket, SucceedOrFallBack, Fail);

        void SucceedOrFallBack(Hashtable? answer)
        {
            if (answer is { Count: > 0 })
                Succeed(answer);
            else
                UserConfigApiRequests.GetUserPrefs(SettingAttribute.BucketWithoutVersion(bucket), Succeed, Fail);
        }

        void Succeed(Hashtable? answer) => onFinished(true, answer, bucket);

        void Fail(string? error)
        {
            KVLog.E(LogCat.UserSettings, "Failed to download user prefs: {0}", error);
            onFinished(false, null, bucket);
        }
    }
}
