/*
 * Turns the callbacks of a permission request into one awaitable result and stores the outcome per
 * permission. RequestUserPermission starts the request, and its local Answer saves the first
 * matching reply in PreferenceStore before it completes the task, so code that awaits the task
 * finds the preference up to date.
 */
using Quorrel.Platform.Native;

namespace Quorrel.Support;

/// <summary>Asks the player for a runtime permission and remembers refusals.</summary>
public static class AndroidPermission
{
    public const string PostNotifications = "android.permission.POST_NOTIFICATIONS";

    /// <summary>
    /// The numbers are stored as preferences, Pending as 0 up to Granted as 3, so reordering the
    /// members would change the meaning of saved values.
    /// </summary>
    public enum RequestResult
    {
        Pending,
        Denied,
        DeniedAndDontAskAgain,
        Granted,
    }

    public static int SdkInt => AndroidVersion.SdkInt;

    public static bool HasUserAuthorizedPermission(string permission) => Permissions.IsGranted(permission);

    public static FrameTask<RequestResult> RequestUserPermission(string permission)
    {
        var answer = new FrameTaskSource<RequestResult>();
        Permissions.Request(
            permission,
            granted => Answer(granted, RequestResult.Granted),
            denied => Answer(denied, RequestResult.Denied),
            deniedForGood => Answer(deniedForGood, RequestResult.DeniedAndDontAskAgain));
        return answer.Task;

        void Answer(string reported, RequestResult result)
        {
            // The first answer for the permission asked about wins.
            if (reported == permission && !answer.Task.IsDone)
            {
                UpdateUserAuthorizedPermissionPreference(permission, result);
                answer.TrySetResult(result);
            }
        }
    }

    public static string GetPlayerPrefNameForPermission(string permission) => permission + ".playerPref";

    /// <summary>A second plain refusal in a row is kept as a refusal for good.</summary>
    public static void UpdateUserAuthorizedPermissionPreference(string permission, RequestResult result)
    {
        var key = GetPlayerPrefNameForPermission(permission);
        // A Denied (1) that finds 1 stored is saved as 2, while a Granted (3) in between breaks
        // the row and the next Denied is saved as 1. Only the stored value changes: the task of
        // RequestUserPermission still yields Denied.
        if (result == RequestResult.Denied && PreferenceStore.GetInt(key) == (int)RequestResult.Denied)
        {
            result = RequestResult.DeniedAndDontAskAgain;
        }

        PreferenceStore.SetInt(key, (int)result);
    }
}

public static class AndroidVersion
{
    /// <summary>
    /// The dollar sign is how Java names a nested class, here VERSION inside Build.
    /// </summary>
    public static int SdkInt => NativeLayer.CallStatic<int>("android.os.Build$VERSION", "SDK_INT");
}
