/*
 * Lists log categories in a plain Hashable, which lacks the IProjectSettings marker and so is not
 * registered as a group.
 */
namespace Quorrel.Data;

[Name("logs")]
public sealed class LogSettings : Hashable
{
    [HashableField("categories")]
    [EditorOnly]
    public List<LogCatItem> LogCategories { get; init; } = [];
}
