/*
 * Holds typed lists of a bundle's assets and searches them by name. The public Find methods differ
 * only in the list they pass to the shared search, so a change to the matching rule there applies
 * to every kind.
 */
namespace Quorrel.Assets;

/// <summary>Lists a bundle's content by kind, so that code finds an asset of the bundle by its name.</summary>
public class BundleDescriptor : SceneBehaviour
{
    public string Prefix { get; init; } = "";

    public List<Template> Templates { get; init; } = [];

    public List<AudioClip> Audios { get; init; } = [];

    public List<AnimationClip> Animations { get; init; } = [];

    public List<TextResource> TextAssets { get; init; } = [];

    public List<StoredAsset> Scriptables { get; init; } = [];

    public List<Material> Materials { get; init; } = [];

    public List<Texture> Textures { get; init; } = [];

    public Template? FindTemplate(string name) => Find(Templates, name);

    public AudioClip? FindAudio(string name) => Find(Audios, name);

    public AnimationClip? FindAnimation(string name) => Find(Animations, name);

    public TextResource? FindTextAsset(string name) => Find(TextAssets, name);

    public StoredAsset? FindScriptable(string name) => Find(Scriptables, name);

    public Texture? FindTexture(string name) => Find(Textures, name);

    public Material? FindMaterial(string name) => Find(Materials, name);

    /// <summary>
    /// Skips null entries and ignores case, so "Lobby" is found as "lobby". Of several matches the
    /// first in list order wins, and no match gives null.
    /// </summary>
    private static T? Find<T>(List<T> items, string name) where T : EngineObject =>
        items.Find(item => item != null && item.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
}
