namespace Quorrel.Support;

// TODO(support): the native plugin bridge.
public static class KVPlugin
{
    public static int GetTargetSdkVersion() => 33;
}
