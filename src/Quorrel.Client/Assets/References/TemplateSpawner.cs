namespace Quorrel.Assets;

// TODO(assets): loading and spawning by reference. Until then nothing is spawned.
public sealed class TemplateSpawner
{
    public static void SpawnAsync<T>(string path, StringAssetRefType type, Transform? parent, Action<T?>? onCompleted) where T : class =>
        onCompleted?.Invoke(null);
}
