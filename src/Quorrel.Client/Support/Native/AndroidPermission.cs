namespace Quorrel.Support;

// TODO(support): ask the platform. Until then everything is granted.
public static class AndroidPermission
{
    public const string PostNotifications = "android.permission.POST_NOTIFICATIONS";

    public enum RequestResult
    {
        Pending,
        Denied,
        DeniedAndDontAskAgain,
        Granted,
    }

    public static int SdkInt => 33;

    public static bool HasUserAuthorizedPermission(string permission) => true;

    public static FrameTask<RequestResult> RequestUserPermission(string permission) => FrameTask.FromResult(RequestResult.Granted);
}
