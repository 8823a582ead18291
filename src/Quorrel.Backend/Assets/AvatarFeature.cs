using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Inventory;
using SkiaSharp;

namespace Quorrel.Backend.Assets;

/// <summary>
/// A player's picture: the avatar he wears from his inventory, and a face of his own while he wears none. An id with no account,
/// as a bot's, has a face too.
/// </summary>
internal sealed class AvatarFeature(PlayerInventory inventory, ItemPictures pictures) : BackendFeature
{
    private const int DefaultSide = 180;
    private const int LongestSide = 512;

    public override void MapRoutes(Routes routes)
    {
        routes.Avatar.MapGet(WebRoutes.Avatar.UserById, Serve).AllowAnonymous();
        // The older screens ask for a picture by the game too; every game shows the same picture.
        routes.Avatar.MapGet(WebRoutes.Avatar.ApiGameUserPicture, (
            long id, [FromQuery(Name = WebRoutes.Avatar.PictureQueryKeys.Width)] int width = DefaultSide,
            [FromQuery(Name = WebRoutes.Avatar.PictureQueryKeys.Height)] int height = DefaultSide) =>
            Serve(id, width, height)).AllowAnonymous();
    }

    private IResult Serve(
        long id, [FromQuery(Name = WebRoutes.Avatar.PictureQueryKeys.Width)] int width = DefaultSide,
        [FromQuery(Name = WebRoutes.Avatar.PictureQueryKeys.Height)] int height = DefaultSide)
    {
        if (width is < 1 or > LongestSide || height is < 1 or > LongestSide)
        {
            throw ApiException.BadRequest($"An avatar is 1 to {LongestSide} pixels a side.");
        }

        return Results.Bytes(SvgRasteriser.ToPng(PictureOf(id), new SKSizeI(width, height)), "image/png");
    }

    private string PictureOf(long id) => inventory.Worn(id)
        .Where(item => ItemCatalogue.EquipmentTypeOf(item) == ItemCatalogue.Avatar)
        .Select(item => pictures.FindSvg(InventoryWire.GraphicOf(item)))
        .FirstOrDefault(svg => svg is not null) ?? Face.Of(id).ToSvg();
}
