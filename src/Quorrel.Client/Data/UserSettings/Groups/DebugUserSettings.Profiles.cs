/*
 * Keeps named sets of log categories and tracks the one in use. The fields marked HashableField
 * are what is stored; cachedProfiles and cachedProfile are an index over them, rebuilt by
 * IndexProfiles after a load or a reset. The static methods act on the live group, keep both sides
 * in step and mark the group dirty, while IsLogEnabled answers from the profile in use.
 */
using System.Collections;

namespace Quorrel.Data;

public sealed partial class DebugUserSettings
{
    private const string CustomProfileName = "Custom";

    /// <summary>
    /// Shared by all instances and searched for once; null means not searched yet.
    /// </summary>
    private static List<LogProfile>? localProfiles;

    /// <summary>
    /// Names match regardless of case, and the order of insertion is the order ProfileNames lists.
    /// </summary>
    private readonly OrderedDictionary<string, LogProfile> cachedProfiles = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Null until the first load or reset has built the index.
    /// </summary>
    private LogProfile? cachedProfile;

    [HashableField("customProfile")] private LogProfile customProfile = new();
    [HashableField("profiles")] private List<LogProfile>? profiles;
    [HashableField("lastProfile", "None")] private string lastProfile = "";

    /// <summary>The profile in use.</summary>
    public static LogProfile? Profile => Current?.cachedProfile;

    /// <summary>
    /// Needs a live group, unlike Profile, which gives null without one.
    /// </summary>
    public static IReadOnlyList<string> ProfileNames => Instance.cachedProfiles.Keys;

    public static IReadOnlyDictionary<string, LogProfile> Profiles => Instance.cachedProfiles;

    /// <returns>Whether there is a profile of that name.</returns>
    public static bool ChangeProfile(string name)
    {
        if (Current is not { } group || !group.cachedProfiles.TryGetValue(name, out var profile))
            return false;

        group.cachedProfile = profile;
        // Stores the profile's own spelling, not the caller's: asking for "custom" stores
        // "Custom". Choosing the name already stored announces nothing.
        group.SetProperty(ref group.lastProfile, profile.ProfileName);
        return true;
    }

    public static void NewProfile(LogProfile profile)
    {
        // A name already taken, in whatever case, leaves everything unchanged, including the
        // profile in use.
        if (Current is not { } group || !group.cachedProfiles.TryAdd(profile.ProfileName, profile))
            return;

        (group.profiles ??= []).Add(profile);
        // Adding to the list in place bypasses SetProperty, so the change has to be marked by
        // hand.
        group.NotifyPropertyChanged();
        ChangeProfile(profile.ProfileName);
    }

    /// <summary>Gives the profile in use the categories that the log has enabled now.</summary>
    public static void SaveProfile()
    {
        Profile?.Replace(KVLog.EnabledCategories);
        Current?.NotifyPropertyChanged();
    }

    public static void DeleteProfile()
    {
        // Does nothing while no profiles are stored, even if a preinstalled one is in use.
        if (Current is not { profiles.Count: > 0, cachedProfile: { } profile } group)
            return;

        group.cachedProfiles.Remove(profile.ProfileName);
        group.profiles.Remove(profile);
        group.NotifyPropertyChanged();
        ChangeProfile("Default");
    }

    public static bool IsLogEnabled(string category) => Profile?.LogItems.Contains(category.ToLowerInvariant()) ?? false;

    /// <summary>Switches a category in the profile in use, and in the custom one.</summary>
    public static void EnableLog(string category, bool enable)
    {
        // The single | matters: both sets must be switched, and || would skip the custom one
        // whenever the first changed. If the custom profile is itself in use, the second call
        // finds nothing to do, but the first result still triggers the notification.
        if (Current is { cachedProfile: { } profile } group && (profile.Switch(category, enable) | group.customProfile.Switch(category, enable)))
            group.NotifyPropertyChanged();
    }

    public override void Deserialize(Hashtable? record)
    {
        base.Deserialize(record);
        // Loading replaces the stored fields, so the index would otherwise keep serving the old
        // profiles.
        IndexProfiles();
    }

    public override void SetToDefault()
    {
        base.SetToDefault();
        IndexProfiles();
    }

    private static List<LogProfile> FindPreinstalledProfiles()
    {
        var found = new List<LogProfile>();
        // The try spans the whole loop: the first provider that fails ends the search, and the
        // profiles found before it are kept.
        try
        {
            foreach (var provider in Utils.FindClassesOfType<ILogProfileProvider>())
                found.AddRange(((ILogProfileProvider)Activator.CreateInstance(provider)!).CreateProfiles());
        }
        catch (Exception error)
        {
            KVLog.F(LogCat.UserSettings, error, "Failed to load local debug profiles");
        }

        return found;
    }

    private void IndexProfiles()
    {
        localProfiles ??= FindPreinstalledProfiles();
        // Rebuilt so that it carries the fixed name whatever the record held.
        customProfile = LogProfile.CreateProfile(CustomProfileName, customProfile.LogItems);

        cachedProfiles.Clear();
        foreach (var profile in localProfiles.Prepend(customProfile).Concat(profiles ?? []))
        {
            // The first profile of a name stays and later ones add their categories: "Net" with
            // {a} followed by "net" with {b} gives "Net" with {a, b}.
            if (!cachedProfiles.TryAdd(profile.ProfileName, profile))
                cachedProfiles[profile.ProfileName].Merge(profile);
        }

        // A last name that matches no profile falls back to the custom one, without changing
        // lastProfile.
        cachedProfile = cachedProfiles.GetOrDefault(lastProfile, customProfile);
    }

    /// <summary>A named set of log categories.</summary>
    public sealed class LogProfile : Hashable
    {
        [HashableField("logItems")] private HashSet<string>? logItems;

        [HashableField("name")] public string ProfileName { get; private set; } = "";

        public bool IsPreinstalled { get; private init; }

        public IReadOnlySet<string> LogItems => Items;

        private HashSet<string> Items => logItems ??= [];

        /// <summary>
        /// Copies the categories, so the profile does not share a set with the caller.
        /// </summary>
        public static LogProfile CreateProfile(string name, IEnumerable<string>? items, bool preinstalled = false) =>
            new() { ProfileName = name, logItems = [.. items ?? []], IsPreinstalled = preinstalled };

        public static LogProfile CreateProfile(string name, IEnumerable<LogCatItem> items, bool preinstalled = false) =>
            CreateProfile(name, items.Select(item => item.Category), preinstalled);

        internal void Merge(LogProfile other) => Items.UnionWith(other.Items);

        internal void Replace(IEnumerable<string> items) => logItems = [.. items];

        /// <returns>Whether that changed anything.</returns>
        internal bool Switch(string category, bool enable) =>
            enable ? Items.Add(category.ToLowerInvariant()) : Items.Remove(category.ToLowerInvariant());
    }
}
