/*
 * Checks that a remote atlas is loaded from a JSON description and a sheet image, cut into sprites
 * and handed to images waiting for them. The stage answers web requests by matching part of the
 * address, and Load runs the manager's coroutine to its end before a test looks at the result.
 */
using System.Net;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Assets;

public sealed class RemoteAtlasManagerTests : IDisposable
{
    /// <summary>
    /// FOR_CANVAS is not valid JSON until a test replaces it with true or false.
    /// </summary>
    private const string Description = """
        {"collectionName": "Room", "forCanvas": FOR_CANVAS, "atlasWidth": 512, "atlasHeight": 256,
         "sizeDefinition": {"type": 0, "orthoSize": 1, "pixelsPerMeter": 100, "width": 512, "height": 256},
         "spriteDefinitions": [{"spriteName": "BackCenterTop", "flipped": 0,
           "uvs": [{"x": 0.25, "y": 0.5}, {"x": 0.75, "y": 0.5}, {"x": 0.25, "y": 1.0}, {"x": 0.75, "y": 1.0}]}]}
        """;

    private static readonly byte[] Sheet = Texture.FromDrawing(512, 256, canvas => canvas.Clear(SkiaSharp.SKColors.Teal)).EncodeToPng();

    private readonly DownloadStage stage = new();

    /// <summary>
    /// Matches the sheet's address but not atlas_data.json, where an underscore follows "atlas".
    /// Each test therefore has to answer for the description itself.
    /// </summary>
    public RemoteAtlasManagerTests() =>
        stage.Web.Answer("/atlas/", _ => new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(Sheet) });

    private static RemoteAtlasManager Atlases => RemoteAtlasManager.Instance;

    public void Dispose() => stage.Dispose();

    [GameFact]
    public void A_canvas_atlas_cuts_its_sprites_from_the_bottom_left_and_a_waiting_image_receives_its_sprite()
    {
        stage.Web.Answer("room/atlas_data.json", Description.Replace("FOR_CANVAS", "true"));
        _ = Atlases;
        var image = new SceneObject("Slot", new RectTransform()).Add<Image>();
        image.SceneObject.Add(new RemoteAtlasImageBinding { cachedSpriteName = "BackCenterTop" });

        Load("rooms/room", null);
        stage.Game.Step(2);

        // The corners are fractions of the 512 by 256 sheet, measured from the bottom left: x is
        // 0.25 × 512 = 128, y is 0.5 × 256 = 128, and the size is 256 by 128.
        Assert.Equal(new Rect(128, 128, 256, 128), image.Sprite?.Rect);
    }

    [GameFact]
    public void A_description_missing_at_the_path_takes_both_files_from_the_fallback()
    {
        stage.Web.Answer("rooms/room/atlas_data.json", "", 410);
        stage.Web.Answer("rooms/default/atlas_data.json", Description.Replace("FOR_CANVAS", "false"));

        Load("rooms/room", "rooms/default");

        Assert.Equal(new Rect(128, 128, 256, 128), Atlases.Collection?.Find("BackCenterTop")?.Rect);
        Assert.Contains(stage.Web.Calls, call => call.Url.Contains("/rooms/default/atlas/tablethd/image.png", StringComparison.Ordinal));
        // The sheet must come from the same folder as the description that was found, or the
        // corners would be applied to a different picture.
        Assert.DoesNotContain(stage.Web.Calls, call => call.Url.Contains("/rooms/room/atlas/", StringComparison.Ordinal));
        stage.Game.ExpectError("Failed to download resource from 'rooms/room/atlas_data.json'");
    }

    [GameFact]
    public void An_empty_path_does_nothing_even_with_a_fallback()
    {
        Load("", "rooms/default");

        Assert.Empty(stage.Web.Calls);
    }

    private void Load(string path, string? fallback) => stage.Game.Await(Atlases.StartRoutine(Atlases.LoadRemoteAtlas(path, fallback)).AsTask());
}
