namespace KorvaneLib;

// TODO(scenes): the older scene object.
public class SceneSprite2d
{
    public static void UnblockInputStatic()
    {
    }
}
