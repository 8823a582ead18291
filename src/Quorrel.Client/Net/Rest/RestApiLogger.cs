/*
 * Gives REST API logging a category of its own, created once.
 */
namespace Quorrel.Net;

public sealed class RestApiLogger : BaseLogger<RestApiLogger>
{
    public static ICategory RestApi { get; } = CreateCategory("RestApi");
}
