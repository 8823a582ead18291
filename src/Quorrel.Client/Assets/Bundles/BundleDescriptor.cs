namespace Quorrel.Assets;

// TODO(assets): the other lists of a bundle's content, and their look-ups.
public class BundleDescriptor : SceneBehaviour
{
    public List<AudioClip> Audios { get; init; } = [];

    public AudioClip? FindAudio(string name) =>
        Audios.Find(clip => clip != null && clip.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
}
