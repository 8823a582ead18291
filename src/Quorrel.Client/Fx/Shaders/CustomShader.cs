/*
 * Late updates and forced updates meet in UpdateShader, which first drops the material if the
 * preset, sprite or font has another name, then makes a new one from the target's default
 * material, and finally writes the shader, the parameters and the time values. The dirty mark and
 * the component's Enabled state move together: setting the mark can run a nested update before the
 * setter returns, and a finished update clears it. The applied parameters mirror what the current
 * copy of the material holds, so unchanged values are not written again.
 */
using Quorrel.LegacyUI;

namespace Quorrel.Fx;

/// <summary>
/// Gives a sprite or a text its own material and keeps that in step with a preset and a list of parameters. It switches itself off
/// while nothing changes; a dirty mark switches it on, which applies everything at once.
/// </summary>
public partial class CustomShader : SceneBehaviour, UITypes.IUpdateHandler
{
    public const string TIME_PARAM_NAME = "_TimeValue";
    public const string REAL_TIME_PARAM_NAME = "_RealTimeValue";

    private readonly List<CustomParam> appliedParams = [];
    private ShaderPreset? appliedPreset;
    private ToolkitSprite? sprite;
    private ToolkitText? text;
    private SpriteRenderer? engineSprite;
    private string? cachedSpriteName;
    private string? cachedFontName;
    private string? cachedEngineSpriteName;
    private bool materialCloned;
    private bool dirty;

    public bool EnableTime { get; set; }

    public bool EnableRealTime { get; set; }

    /// <summary>These take precedence over the preset's parameters of the same name.</summary>
    public List<CustomParam> Params { get; init; } = [];

    public ShaderPreset? Preset { get; set; }

    public Shader? Shader { get; set; }

    public Material? CurrentMaterial { get; private set; }

    public bool Dirty
    {
        get => dirty;
        set
        {
            // Stored before Enabled, because switching on may run a whole update that ends by
            // clearing the mark; in the other order the mark would be set again after that work
            // was done.
            dirty = value;
            Enabled = value || EnableTime || EnableRealTime;
        }
    }

    /// <summary>Answers the entry to keep and change later. The new value itself shows at the next dirty mark.</summary>
    public CustomParam SetParam(CustomParam param)
    {
        Dirty = true;
        // Matches by name alone and fills the known entry in place, so callers that set the same
        // name share one object and references handed out earlier stay in use.
        var entry = Params.Find(known => known.Equals(param, justName: true));
        if (entry is null)
            Params.Add(entry = param);
        else
            entry.FillFrom(param);
        entry.Owner = this;
        return entry;
    }

    public CustomParam? GetParam(string name) => Named(Params, name);

    public bool HasParam(string name) => GetParam(name) is not null;

    public void SetPreset(ShaderPreset? newPreset)
    {
        if (newPreset == Preset)
            return;
        // Assigned before the dirty mark, since that can run an update at once, which must see the
        // new preset.
        Preset = newPreset;
        Dirty = true;
    }

    public void ForceUpdate()
    {
        Dirty = true;
        RefreshMaterial();
        UpdateShader(fromUpdate: false);
    }

    public void UpdateShader(bool fromUpdate)
    {
        // Leaves the dirty mark as it is, so a change made while the object is inactive or unseen
        // stays pending.
        if (IsNullOrInactiveOrNoRendering(fromUpdate) || IsIncompatibleComponent())
            return;
        // Both refreshes can drop the material, so they come before the null check that makes a
        // new one.
        RefreshPresetMaterial();
        RefreshComponents();
        if (CurrentMaterial == null)
            CreateOwnMaterial();
        // A preset that uses the default shader leaves Shader null, so its update ends here, with
        // no parameters written and the mark still set.
        if (Shader is null || CurrentMaterial == null)
            return;

        if (dirty)
        {
            CurrentMaterial.Shader = Shader;
            HandleParams(CurrentMaterial);
        }

        AddTimeParameter(CurrentMaterial);
        Dirty = false;
    }

    public void RefreshMaterial()
    {
        // Only a copy made here is destroyed; the default material is the target's own and must
        // survive.
        if (materialCloned)
            CurrentMaterial?.Destroy();
        CurrentMaterial = null;
    }

    public void CleanupRefs() => RefreshMaterial();

    public bool CanUpdate() => (dirty || CurrentMaterial == null) && IsActiveAndEnabled;

    public int GetUpdateOrder() => 0;

    public void HandleUpdate()
    {
    }

    public void HandleLateUpdate() => UpdateShader(fromUpdate: true);

    protected override void WhenCreated()
    {
        Initialize();
        GameController.RegisterUpdateCallback(this, late: true);
    }

    protected override void WhenEnabled() => Initialize();

    protected override void WhenDestroyed()
    {
        RefreshMaterial();
        GameController.UnregisterUpdateCallback(this, late: true);
    }

    protected virtual void Initialize()
    {
        GetUIComponents();
        ForceUpdate();
    }

    /// <summary>The renderer that takes the material: the toolkit sprite, else the toolkit text, else the engine's sprite.</summary>
    private Renderer? Target => sprite != null ? sprite : text != null ? text : engineSprite;

    protected virtual void GetUIComponents()
    {
        sprite = GetComponent<ToolkitSprite>();
        text = GetComponent<ToolkitText>();
        engineSprite = GetComponent<SpriteRenderer>();
    }

    /// <summary>
    /// Being out of sight holds back per-frame updates only; a forced update still goes through.
    /// </summary>
    protected virtual bool IsNullOrInactiveOrNoRendering(bool fromUpdate) =>
        !IsAttached || !SceneObject.ActiveInHierarchy || (fromUpdate && Target is { IsVisible: false });

    protected virtual bool IsIncompatibleComponent() => (sprite == null || sprite.Definition == null) && text == null && engineSprite == null;

    /// <summary>Another sprite or font means another material.</summary>
    protected virtual void RefreshComponents()
    {
        RefreshSprite();
        RefreshText();
        RefreshEngineSprite();
    }

    protected virtual void RefreshSprite() => RefreshWhenChanged(ref cachedSpriteName, sprite?.Definition?.Name);

    protected virtual void RefreshText() => RefreshWhenChanged(ref cachedFontName, text?.Font.Name);

    protected virtual void RefreshEngineSprite() => RefreshWhenChanged(ref cachedEngineSpriteName, engineSprite?.Sprite?.Name);

    /// <summary>The material of the sprite's look, else of the text's font, else of the engine's sprite.</summary>
    protected virtual Material? GetDefaultShader() => Target?.DefaultMaterial;

    /// <summary>
    /// Takes the target's material without copying it, so it must not be marked as cloned, or
    /// RefreshMaterial would destroy it. The preset acts through the tint alone.
    /// </summary>
    protected virtual void UseDefaultShader(ShaderPreset preset)
    {
        (CurrentMaterial, materialCloned, Shader) = (GetDefaultShader(), false, null);
        (Target as ITinted)?.Color = preset.VertextColor;
    }

    protected virtual void SetCurrentMaterial()
    {
        if (GetDefaultShader() is not { } original)
            return;
        // The new copy holds none of the values written to the old one; with the old records kept,
        // Apply would take equal values as written and skip them.
        appliedParams.Clear();
        (CurrentMaterial, materialCloned) = (new Material(original), true);
    }

    protected virtual void ApplyCurrentMaterial()
    {
        if (Target is { } target && CurrentMaterial != null)
            target.Material = CurrentMaterial;
    }

    private void RefreshPresetMaterial()
    {
        // Presets are told apart by name: another preset object with the same name keeps the
        // present material. Clearing the preset drops the material but leaves Shader as it was.
        if (Preset?.Name == appliedPreset?.Name)
            return;
        appliedPreset = Preset;
        if (Preset is not null)
            Shader = Preset.PresetShader;
        RefreshMaterial();
    }

    private void CreateOwnMaterial()
    {
        // Switching on runs a whole update, which may have made the material by the time it returns.
        Dirty = true;
        if (CurrentMaterial != null)
            return;
        if (appliedPreset is { UseDefaultShader: true })
            UseDefaultShader(appliedPreset);
        else
            SetCurrentMaterial();
        ApplyCurrentMaterial();
    }

    private void HandleParams(Material material)
    {
        foreach (var param in Params)
            Apply(param, material);
        if (appliedPreset is null)
            return;
        // A preset parameter counts only if the component has none of that name, and of duplicates
        // in the preset the first wins.
        foreach (var param in appliedPreset.Params)
        {
            if (!HasParam(param.Name) && Named(appliedPreset.Params, param.Name) == param)
                Apply(param, material);
        }
    }

    private void Apply(CustomParam param, Material material)
    {
        // The first write for a name goes through without a property check. After that, with 1 on
        // record, a second 1 is skipped, while a 2 is written and becomes the record, provided the
        // material has the property.
        var index = appliedParams.FindIndex(applied => applied.Name == param.Name);
        if (index < 0)
        {
            index = appliedParams.Count;
            appliedParams.Add(new CustomParam(param));
        }
        else if (appliedParams[index].Equals(param, justName: false) || !material.HasProperty(param.Name))
        {
            return;
        }

        param.Owner = this;
        RefreshValueByShaderType(param, index, material);
    }

    /// <summary>Writes the value that the parameter's type names, and keeps it as applied without marking anything dirty.</summary>
    private void RefreshValueByShaderType(CustomParam param, int index, Material material)
    {
        param.WriteTo(material);
        appliedParams[index].FillFrom(param);
    }

    private void RefreshWhenChanged(ref string? cached, string? name)
    {
        // A cache starts as null, so the first named sprite or font counts as a change; null to
        // null does not.
        if (name == cached)
            return;
        cached = name;
        RefreshMaterial();
    }

    private void AddTimeParameter(Material material)
    {
        if (EnableTime && material.HasProperty(TIME_PARAM_NAME))
            material.SetFloat(TIME_PARAM_NAME, Clock.Time);
        if (EnableRealTime && material.HasProperty(REAL_TIME_PARAM_NAME))
            material.SetFloat(REAL_TIME_PARAM_NAME, Clock.RealTime);
    }

    private static CustomParam? Named(List<CustomParam> list, string name)
    {
        foreach (var param in list)
        {
            if (param.Name == name)
                return param;
        }

        return null;
    }
}
