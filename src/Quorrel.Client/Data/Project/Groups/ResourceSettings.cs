/*
 * Connects the packaged resource paths, their redirections and a few shared assets. Loading the
 * group first fills the redirector array, then passes the group to Redirector, and finally empties
 * the ResourceDatabase. The templates, shaders and audio preset carry no document keys and are set
 * through object initializers instead.
 */
using System.Collections;
using Quorrel.Assets;
using Quorrel.Fx;

namespace Quorrel.Data;

public interface IDefaultTemplatesSettings
{
    Template? DefaultSpinnerTemplate { get; }

    Template? GameSpinnerTemplate { get; }

    UIAudioPresetAsset? DefaultUIAudioPreset { get; }

    Quorrel.Missions.QAtomInventoryAsset? AtomInventory { get; }
}

/// <summary>
/// The registered group holds the redirections of the packaged document. The one that
/// <see cref="ProjectSettings.ResourceSettings"/> answers holds the shared assets.
/// </summary>
[Name("Resources")]
public sealed class ResourceSettings
    : SettingsGroup<ResourceSettings, ResourceSettingsChangedEvent>, IProjectSettings, IDefaultTemplatesSettings
{
    [HashableField("redirectors")] private readonly ResourceRedirector[] redirectors = [];

    /// <summary>
    /// Builds a new list on each read, so adding to it does not change the group.
    /// </summary>
    public List<ResourceRedirector> Redirectors => [.. redirectors];

    /// <summary>
    /// This is the database's own list, not a copy, and it is empty once Deserialize has run.
    /// </summary>
    public List<string> Resources => ResourceDatabase.GetInstance().Resources;

    public Template? DefaultSpinnerTemplate { get; init; }

    public Template? GameSpinnerTemplate { get; init; }

    public IReadOnlyList<ShaderItem> ShaderInventory { get; init; } = [];

    public Quorrel.Missions.QAtomInventoryAsset? AtomInventory { get; init; }

    public UIAudioPresetAsset? DefaultUIAudioPreset { get; init; }

    /// <summary>
    /// Ignores case and takes the first match; an unknown name gives null.
    /// </summary>
    public Shader? FindShader(string name) => ShaderInventory.FirstOrDefault(item => item.ShaderName.EqualsIgnoreCase(name))?.ShaderInst;

    public override void Deserialize(Hashtable? record)
    {
        // Has to come first: it fills the redirectors that Redirector.Init reads from this object.
        base.Deserialize(record);
        Redirector.Init(this);

        // The redirector has its own set now.
        ResourceDatabase.GetInstance().Clear();
    }
}

public sealed class ResourceSettingsChangedEvent : BaseSettingsChangedEvent<ResourceSettings>;

public sealed class ResourceRedirector : Hashable
{
    [HashableField("original")] public string Original { get; private set; } = "";
    [HashableField("redirector")] public string Redirector { get; private set; } = "";
}

public sealed record ShaderItem(string ShaderName, Shader ShaderInst);

/// <summary>The paths of the packaged resources.</summary>
public sealed class ResourceDatabase : BaseSettings<ResourceDatabase>
{
    public List<string> Resources { get; init; } = [];

    /// <summary>
    /// Empties the list in place, so whoever still holds a reference to it sees it empty too.
    /// </summary>
    public void Clear() => Resources.Clear();
}
