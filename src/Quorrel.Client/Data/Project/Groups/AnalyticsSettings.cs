/*
 * Switches analytics and crash reporting: a document that omits the keys turns both on, while
 * without a document both stay false.
 */
namespace Quorrel.Data;

[Name("Analytics")]
public sealed class AnalyticsSettings : SettingsGroup<AnalyticsSettings, AnalyticsSettingsChangedEvent>, IProjectSettings
{
    [HashableField("enable", true)] public bool Enable { get; private set; }
    [HashableField("crash_reporting", true)] public bool CrashReporting { get; private set; }
}

public sealed class AnalyticsSettingsChangedEvent : BaseSettingsChangedEvent<AnalyticsSettings>;
