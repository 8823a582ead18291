namespace Quorrel.LegacyUI;

// TODO(legacy-ui): the rest of the screen queries.
public static class ScreenUtils
{
    public static bool IsTabletDevice() => true;
}
