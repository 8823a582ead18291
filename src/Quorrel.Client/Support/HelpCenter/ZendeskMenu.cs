namespace Quorrel.Support;

// TODO(support): the help-center menu. Until it exists it never shows.
public static class ZendeskMenu
{
    public static bool IsShowing { get; private set; }
}
