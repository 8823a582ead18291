namespace Quorrel.Assets;

// TODO(assets): spawn the configured template below the loader's object. Until then a loader spawns nothing.
public class TemplateLoader : Actor
{
    public void Load()
    {
    }
}
