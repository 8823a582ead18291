using Quorrel.Assets;
using Quorrel.Fx;
using Quorrel.UI;

namespace Quorrel.Data;

/// <summary>The music and sound switches that the settings screen and the in-match menu both show.</summary>
public static class AudioSwitches
{
    /// <summary>Switches the music and shows which way it is: the on or off icon, its binding refreshed with that, and the label.</summary>
    public static void ShowMusic(bool on, Image? icon, ImageBinding? binding, Sprite? onSprite, Sprite? offSprite, LocalizedLabel? label)
    {
        AudioManager.Instance.SetMusicEnabled(on);
        Show(icon, binding, on ? onSprite : offSprite, label, on ? GameSettingsPopup.MUSIC_ON_KEY : GameSettingsPopup.MUSIC_OFF_KEY);
    }

    /// <summary>The same with the sound effects.</summary>
    public static void ShowSound(bool on, Image? icon, ImageBinding? binding, Sprite? onSprite, Sprite? offSprite, LocalizedLabel? label)
    {
        AudioManager.Instance.SetSfxEnabled(on);
        Show(icon, binding, on ? onSprite : offSprite, label, on ? GameSettingsPopup.SOUND_ON_KEY : GameSettingsPopup.SOUND_OFF_KEY);
    }

    private static void Show(Image? icon, ImageBinding? binding, Sprite? sprite, LocalizedLabel? label, string key)
    {
        if (icon != null && sprite != null)
        {
            icon.Sprite = sprite;
            binding?.Refresh(sprite.Name);
        }

        label?.SetLabelText(key);
    }
}
