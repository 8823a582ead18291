namespace Quorrel.Data;

/// <summary>A list of features. Of two with one name, the first counts.</summary>
[Name(WebRoutes.GameHost.GlobalPropertiesKeys.FeatureFlags)]
public abstract class FeatureFlagSettings<TSettings, TEvent> : SettingsGroup<TSettings, TEvent>
    where TSettings : FeatureFlagSettings<TSettings, TEvent>
    where TEvent : SettingsChangedEvent, new()
{
    [HashableField(WebRoutes.GameHost.FeatureFlagsKeys.Features)] private List<Feature>? features;

    public List<Feature> Features => features ??= [];

    public bool FeatureExists(string name) => Find(name) is not null;

    public bool IsEnabled(string name) => Find(name) is { Enabled: true };

    internal Feature? Find(string name)
    {
        foreach (var feature in Features)
        {
            if (feature.FeatureName == name)
                return feature;
        }

        return null;
    }
}

/// <summary>The features as the backend lists them. One that is not listed is off.</summary>
public sealed class FeatureFlagServerSettings : FeatureFlagSettings<FeatureFlagServerSettings, FeatureFlagSettingsChangedEvent>;

public sealed class FeatureFlagSettingsChangedEvent : BaseSettingsChangedEvent<FeatureFlagServerSettings>;
