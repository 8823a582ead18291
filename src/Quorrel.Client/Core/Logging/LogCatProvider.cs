/*
 * Each value of the enum that a subclass names becomes one item, keyed by the hash KVLog builds
 * for it. The profiles are filters over one cached list of these items.
 */
using static Quorrel.Data.DebugUserSettings;

namespace Quorrel.Core;

/// <summary>Turns an enum of log categories into the admin tools' list and profiles.</summary>
public abstract class LogCatProvider : ILogProfileProvider
{
    /// <summary>
    /// Built at the first profile and then kept, while a direct call of GetCategories builds new
    /// items.
    /// </summary>
    protected List<LogCatItem> CachedLogs => field ??= GetCategories();

    public virtual List<LogCatItem> GetCategories() =>
    [
        .. Enum.GetValues(GetEnumCategories()).Cast<Enum>().Select(value => new LogCatItem
        {
            Enabled = IsDefaultEnabled(value),
            Category = KVLog.BuildLogHash(value),
            FriendlyName = value.ToString(),
        }),
    ];

    public virtual List<LogProfile> CreateProfiles() =>
        [Profile("Default", item => item.Enabled), Profile("All", _ => true), Profile("None", _ => false)];

    protected abstract Type GetEnumCategories();

    /// <summary>
    /// With no override nothing is enabled, so "Default" holds the same items as "None": zero.
    /// </summary>
    protected virtual bool IsDefaultEnabled(Enum value) => false;

    protected LogProfile Profile(string name, Func<LogCatItem, bool> holds) =>
        LogProfile.CreateProfile(name, CachedLogs.Where(holds), preinstalled: true);
}
