using SkiaSharp;

namespace Quorrel.Backend.Tests.Campaigns;

public sealed class CampaignPicturesTests
{
    /// <summary>
    /// The lobby's What's new button carries no unread mark of its own, which would stay after its cards were read, and the card
    /// that introduces the pets shows pets.
    /// </summary>
    [Theory]
    [InlineData("news", "#F2484E", false)]
    [InlineData("protectors", "#FF8A34", true)]
    public async Task A_campaign_picture_shows_what_its_card_says(string picture, string colour, bool shown)
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();

        using var drawn = SKBitmap.Decode(await http.GetByteArrayAsync($"/cdn/graphicsResources/mobile/campaigns/{picture}/tablethd/image.png"));

        var wanted = SKColor.Parse(colour);
        var found = drawn.Pixels.Any(pixel => Math.Abs(pixel.Red - wanted.Red) + Math.Abs(pixel.Green - wanted.Green) + Math.Abs(pixel.Blue - wanted.Blue) < 12);
        Assert.Equal(shown, found);
    }
}
