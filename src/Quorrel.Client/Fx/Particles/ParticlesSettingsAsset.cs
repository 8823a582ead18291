/*
 * Lists the spawnable templates with their default parameters, and the pool sizes that
 * ParticlesManager applies to each of them.
 */
using Quorrel.Assets;

namespace Quorrel.Fx;

/// <summary>The particle templates that <see cref="ParticlesManager"/> can spawn, each known by its path.</summary>
public sealed class ParticlesSettingsAsset : BaseAsset
{
    public List<ParticlesSettingsEntry> Entries { get; init; } = [];

    public bool EnablePooling { get; init; } = true;

    public int PoolInitialSize { get; init; } = 2;

    public int PoolMaxSize { get; init; } = 10;

    public List<string>? GetTemplateNames() => Entries.Count == 0 ? null : Entries.ConvertAll(entry => entry.Template.Path);

    /// <summary>
    /// Gives null for a negative index or one past the end, instead of throwing.
    /// </summary>
    public ParticlesSettingsEntry? GetEntry(int index) => Entries.ElementAtOrDefault(index);

    public sealed record ParticlesSettingsEntry(EditableStringAssetRef Template, ParticlesParams? ParticlesParams);
}
