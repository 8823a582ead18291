using KorvaneLib;

namespace Quorrel.Data;

/// <summary>A corner-menu check box that keeps one on/off setting in the preference store. A setting never touched reads as on.</summary>
public class SettingsCornerMenuButton : CornerMenuCheckbox
{
    // The braces and the zero are part of every stored key, and settings already stored depend on it.
    private const string KeyPrefix = "game.conf.settings.{0}";

    public delegate void ValueChangedDelegate(SettingsCornerMenuButton button, bool value);

    /// <summary>Set in the layout.</summary>
    public string SettingsKey { get; set; } = "";

    public ValueChangedDelegate? OnValueChanged { get; set; }

    public bool SettingsValue
    {
        get => PreferenceStore.GetInt(GetSettingsKey(), 1) == 1;
        set
        {
            PreferenceStore.SetInt(GetSettingsKey(), value ? 1 : 0);
            OnValueChanged?.Invoke(this, value);
        }
    }

    public string GetSettingsKey() => KeyPrefix + SettingsKey;

    public override void NotifyTouched()
    {
        base.NotifyTouched();
        SettingsValue = Checked;
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetChecked(SettingsValue, animate: true);
    }
}
