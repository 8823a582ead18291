namespace KorvaneLib;

public static class PersistentSingletonStatics
{
    /// <summary>The object that carries every singleton with the flag <see cref="ReuseSceneObject"/>.</summary>
    public static SceneObject Container =>
        field != null ? field : field = new SceneObject($"{typeof(PersistentSingletonStatics).FullName}.Container");
}
