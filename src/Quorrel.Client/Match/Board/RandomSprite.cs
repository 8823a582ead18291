namespace Quorrel.Match;

/// <summary>Shows one of several sprites, picked when the object is made, and the matching tint sprite beside it.</summary>
public sealed class RandomSprite : Actor
{
    internal SpriteRenderer? spriteRenderer;
    internal List<Sprite> possibleSprites = [];
    internal SpriteRenderer? tintSpriteRenderer;
    internal List<Sprite> tintSprites = [];
    internal int randVal = -1;

    protected override void OnAwake()
    {
        base.OnAwake();
        if (possibleSprites.Count > 0)
        {
            randVal = Rng.Range(0, possibleSprites.Count);
            spriteRenderer?.Sprite = possibleSprites[randVal];
        }

        if (tintSpriteRenderer != null && randVal >= 0 && randVal < tintSprites.Count)
        {
            tintSpriteRenderer.Sprite = tintSprites[randVal];
        }
    }
}
