/*
 * Gives three more areas a logger each, with its own threshold; the two IO categories differ by
 * tag, "NimbrelLogger.IO" against "CoreLogger.IO".
 */
namespace Quorrel.Core;

public sealed class VevodizivLogger : BaseLogger<VevodizivLogger>
{
    public static ICategory Vevodiziv { get; } = CreateCategory("Vevodiziv");
}

public sealed class NetLogger : BaseLogger<NetLogger>
{
    public static ICategory NetworkClient { get; } = CreateCategory("NetworkClient");
}

public sealed class NimbrelLogger : BaseLogger<NimbrelLogger>
{
    public static ICategory IO { get; } = CreateCategory("IO");
}
