namespace Korvane.SDK.Extensions;

public static class CameraExtensions
{
    /// <summary>What the camera sees, at the given depth or at its own.</summary>
    public static Bounds OrthographicBounds(this Camera camera, float? z = null)
    {
        var position = camera.Transform.Position;
        return new Bounds(position with { Z = z ?? position.Z }, new Vector3(camera.Aspect, 1, 0) * 2 * camera.OrthographicSize);
    }

    public static bool ContainsCompletely(this Camera camera, Bounds content) => camera.OrthographicBounds().ContainsOther2D(content);
}

public static class BoundsExtensions
{
    public static Bounds GetBounds2D(this Bounds bounds) => bounds with { Center = bounds.Center with { Z = 0 } };
}

public static class SpriteExtensions
{
    /// <summary>The size in units of what lies inside the sprite's borders.</summary>
    public static Vector2 GetCroppedSize(this Sprite sprite) =>
        (sprite.Rect.Size - new Vector2(sprite.Border.X + sprite.Border.Z, sprite.Border.Y + sprite.Border.W)) / sprite.PixelsPerUnit;
}

public static class SpriteRendererExtensions
{
    public static void SetAlpha(this SpriteRenderer renderer, float alpha) => renderer.Color = renderer.Color.WithAlpha(alpha);
}

public static class ImageExtensions
{
    public static void SetAlpha(this Graphic image, float alpha) => image.Color = image.Color.WithAlpha(alpha);
}

public static class TweenExtensions
{
    /// <summary>Stops a tween that may be missing or over, without completing it.</summary>
    public static void SafeKill(this Tween? tween)
    {
        if (tween is { IsActive: true })
            tween.Kill();
    }
}
