using SkiaSharp;

namespace Quorrel.Backend.Assets;

/// <summary>Every id has a face, whether or not an account has the id, so the route tells nothing about who exists.</summary>
internal sealed class AvatarFeature : BackendFeature
{
    private const int DefaultSide = 180;
    private const int LongestSide = 512;

    public override void MapRoutes(Routes routes)
    {
        routes.Avatar.MapGet(WebRoutes.Avatar.UserById, Serve).AllowAnonymous();
        // The older screens ask for a picture by the game too; every game shows the same face.
        routes.Avatar.MapGet(WebRoutes.Avatar.ApiGameUserPicture, (long id, int width = DefaultSide, int height = DefaultSide) =>
            Serve(id, width, height)).AllowAnonymous();
    }

    private static IResult Serve(long id, int width = DefaultSide, int height = DefaultSide)
    {
        if (width is < 1 or > LongestSide || height is < 1 or > LongestSide)
        {
            throw ApiException.BadRequest($"An avatar is 1 to {LongestSide} pixels a side.");
        }

        return Results.Bytes(SvgRasteriser.ToPng(Face.Of(id).ToSvg(), new SKSizeI(width, height)), "image/png");
    }
}
