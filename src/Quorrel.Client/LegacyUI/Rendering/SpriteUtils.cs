using Quorrel.Assets;

namespace Quorrel.LegacyUI;

/// <summary>Picks the sprites of currencies: from the game's own currency collection when the game has one.</summary>
public static class SpriteUtils
{
    public const string GameCurrenciesTemplatePath = "Templates/Widgets/GameCurrenciesTemplate";

    private static SpriteCollection? collectionCurrencies;

    /// <summary>The game's currency sprites, or null; a failed load is tried again at the next call.</summary>
    public static SpriteCollection? GetCollectionCurrencies()
    {
        if (collectionCurrencies is not null)
            return collectionCurrencies;
        var path = Utils.CombinePaths(ProjectSettings.GetResourceFolder(false), GameCurrenciesTemplatePath);
        collectionCurrencies = Redirector.LoadResource<Template>(path)?.GetComponent<ToolkitSprite>()?.Collection;
        return collectionCurrencies;
    }

    public static void SetSpriteCurrency(ToolkitSprite sprite, string spriteName)
    {
        if (ProjectSettings.Features.UseCustomCurrencies && GetCollectionCurrencies() is { } currencies)
            sprite.SetSprite(currencies, spriteName);
        else
            sprite.SetSprite(spriteName);
    }
}
