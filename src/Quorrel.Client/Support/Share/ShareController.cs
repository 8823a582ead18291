namespace Quorrel.Support;

// TODO(support): the platform share sheet. Until it exists a share is only logged.
public static class ShareController
{
    public static void Share(string text, string url, string subject, string title, string imagePath) =>
        KVLog.L(LogCat.Core, "Share: {0}", text);
}
