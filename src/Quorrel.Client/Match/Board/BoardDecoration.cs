/*
 * Sizes and shows a decoration that BoardGenerator places: SetWidth stretches the tiled sprites of
 * a strip, while SetAsVertical and SetAsHorizontal choose which of two cell marks is visible.
 */
namespace Quorrel.Match;

/// <summary>An edge strip of the board, or the mark beside a special cell.</summary>
public sealed class BoardDecoration : BoardTintableObject
{
    internal SpriteRenderer[] tiledSprites = [];
    internal SpriteRenderer? verticalCellDecorator;
    internal SpriteRenderer? horizontalCellDecorator;
    internal float width;

    public float Width => width;

    /// <summary>
    /// Half the height of the first tiled sprite, or 0 without one; a strip 0.6 high gives 0.3, the
    /// distance from its middle to its edge.
    /// </summary>
    public float TiledSpritesHalfHeight => tiledSprites is [var first, ..] ? first.Size.Y * 0.5f : 0;

    public Vector2 VerticalDecorSize => verticalCellDecorator?.Sprite?.GetCroppedSize() ?? Vector2.Zero;

    public Vector2 HorizontalDecorSize => horizontalCellDecorator?.Sprite?.GetCroppedSize() ?? Vector2.Zero;

    public void SetWidth(float w)
    {
        width = w;
        foreach (var tiled in tiledSprites)
        {
            tiled.Size = new Vector2(w, tiled.Size.Y);
        }
    }

    public void SetAsVertical() => Show(vertical: true);

    public void SetAsHorizontal() => Show(vertical: false);

    private void Show(bool vertical)
    {
        verticalCellDecorator?.SceneObject.SetActive(vertical);
        horizontalCellDecorator?.SceneObject.SetActive(!vertical);
    }
}
