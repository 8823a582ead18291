/*
 * Keeps the Checked flag and lets the drawing overrides read it: SetSprite to choose a sprite
 * name, UpdatePreset to choose a preset. A release on a selected, enabled box goes through
 * ToggleChecked to Check or Uncheck, which set the flag before UpdateState so that the refresh
 * sees the new value.
 */
using Quorrel.LegacyUI;

namespace KorvaneLib;

/// <summary>A button that toggles a checked state at each release and shows it with a "-checked" sprite or the selected preset.</summary>
public class CheckBox : Button
{
    private string checkedSprite = "";

    public bool Checked { get; protected set; }

    public bool IsChecked() => Checked;

    public void SetChecked(bool value, bool animate = false)
    {
        if (value)
            Check(animate);
        else
            Uncheck(animate);
    }

    public virtual void Check(bool animate = false)
    {
        Checked = true;
        UpdateState();
    }

    public virtual void Uncheck(bool animate = false)
    {
        Checked = false;
        UpdateState();
    }

    public virtual void ToggleChecked()
    {
        if (Checked)
            Uncheck(true);
        else
            Check(true);
    }

    // The box toggles before the click's validation, so a vetoed click still toggles it.
    public override void OnTouchEnded(UITypes.InputData data)
    {
        if (Selected && !Disabled)
            ToggleChecked();
        base.OnTouchEnded(data);
    }

    /// <summary>
    /// While the box is checked the requested name is ignored and the checked sprite's name is
    /// passed on.
    /// </summary>
    public override void SetSprite(string name) => base.SetSprite(Checked ? checkedSprite : name);

    public override void UpdateSprite(string name, SpriteCollection? newCollection = null)
    {
        base.UpdateSprite(name, newCollection);
        // An enabledSprite of "box" gives "box-checked".
        checkedSprite = $"{enabledSprite}-checked";
    }

    public override RemoteSprite AddRemoteSprite(string resource, CacheType cacheType, bool spinner)
    {
        var remote = base.AddRemoteSprite(resource, cacheType, spinner);
        // A remote sprite takes a path segment and not a suffix: "a/b" gives "a/b/checked".
        checkedSprite = string.Format("{0}/{1}", resource, "checked");
        return remote;
    }

    public override void UpdatePreset()
    {
        EnsureCustomShader();
        // Disabled wins over Checked, so a disabled box looks the same checked or not. A null
        // preset is recorded but leaves the shader as it was.
        var preset = Disabled ? DisabledPreset : Checked ? SelectedPreset : NormalPreset;
        CurrentPreset = preset;
        if (preset is not null)
            customShader?.SetPreset(preset);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Checked = false;
        checkedSprite = $"{enabledSprite}-checked";
    }
}
