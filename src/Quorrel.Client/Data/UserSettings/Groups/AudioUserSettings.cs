/*
 * Holds the music and effects switches, reached through static properties that work on the live
 * group.
 */
namespace Quorrel.Data;

[Name("audio")]
[Setting(isRemote: true)]
public sealed class AudioUserSettings : SettingsGroup<AudioUserSettings, AudioUserSettingsChangedEvent>
{
    [HashableField("music", true)] private bool music;
    [HashableField("fx", true)] private bool effects;

    /// <summary>
    /// With no live group this reads as on, and a write is dropped before Current.music is
    /// evaluated.
    /// </summary>
    public static bool IsMusicEnabled { get => Current?.music ?? true; set => Current?.SetProperty(ref Current.music, value); }

    public static bool IsSfxEnabled { get => Current?.effects ?? true; set => Current?.SetProperty(ref Current.effects, value); }
}

public sealed class AudioUserSettingsChangedEvent : BaseSettingsChangedEvent<AudioUserSettings>;
