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
    private Renderer? target;
    private string? cachedLookName;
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
            dirty = value;
            Enabled = value || EnableTime || EnableRealTime;
        }
    }

    /// <summary>Answers the entry to keep and change later. The new value itself shows at the next dirty mark.</summary>
    public CustomParam SetParam(CustomParam param)
    {
        Dirty = true;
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
        if (IsNullOrInactiveOrNoRendering(fromUpdate) || IsIncompatibleComponent())
            return;
        RefreshPresetMaterial();
        RefreshComponents();
        if (CurrentMaterial == null)
            CreateOwnMaterial();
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

    protected virtual void GetUIComponents() =>
        target = GetComponent<ToolkitSprite>() ?? GetComponent<ToolkitText>() ?? (Renderer?)GetComponent<SpriteRenderer>();

    protected virtual bool IsNullOrInactiveOrNoRendering(bool fromUpdate) =>
        !IsAttached || !SceneObject.ActiveInHierarchy || (fromUpdate && target != null && !target.IsVisible);

    protected virtual bool IsIncompatibleComponent() => target == null || target is ToolkitSprite { Definition: null };

    /// <summary>Another sprite or font means another material.</summary>
    protected virtual void RefreshComponents()
    {
        var lookName = target switch
        {
            ToolkitSprite sprite => sprite.Definition?.Name,
            ToolkitText text => text.Font.Name,
            _ => (target as SpriteRenderer)?.Sprite?.Name,
        };
        if (lookName == cachedLookName)
            return;
        cachedLookName = lookName;
        RefreshMaterial();
    }

    protected virtual void UseDefaultShader(ShaderPreset preset)
    {
        (CurrentMaterial, materialCloned, Shader) = (target!.DefaultMaterial, false, null);
        (target as ITinted)?.Color = preset.VertextColor;
    }

    protected virtual void SetCurrentMaterial()
    {
        appliedParams.Clear();
        (CurrentMaterial, materialCloned) = (new Material(target!.DefaultMaterial), true);
    }

    protected virtual void ApplyCurrentMaterial() => target!.Material = CurrentMaterial!;

    private void RefreshPresetMaterial()
    {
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
        foreach (var param in appliedPreset.Params)
        {
            if (!HasParam(param.Name) && Named(appliedPreset.Params, param.Name) == param)
                Apply(param, material);
        }
    }

    private void Apply(CustomParam param, Material material)
    {
        if (Named(appliedParams, param.Name) is not { } applied)
            appliedParams.Add(new CustomParam(param));
        else if (applied.Equals(param, justName: false) || !material.HasProperty(param.Name))
            return;
        else
            applied.FillFrom(param);
        param.Owner = this;
        param.WriteTo(material);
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
