/*
 * Covers four small display components: loading dots, player colours, a fade and a countdown. Each
 * test builds its component in code on a running stage, lets time pass where the component needs
 * it, and reads the resulting position, colour, alpha or text.
 */
using Quorrel.Fx;
using Quorrel.Harness;
using Quorrel.UI;

namespace Quorrel.Client.Tests.UI.Presentation;

public sealed class PresentationTests : IDisposable
{
    private readonly Game game = Game.Stage().StartServices();

    public void Dispose() => game.Dispose();

    [GameFact]
    public void Loading_dots_take_a_period_long_enough_for_every_dot_to_hop()
    {
        var dots = new SceneObject("Dots").Add(new LoadingDots
        {
            dots = [.. Enumerable.Range(0, 5).Select(i => new SceneObject($"Dot{i}"))],
        });

        Assert.Equal(1.25f, dots.Period, 3);

        game.Run(0.06);
        Assert.True(dots.dots[0].Transform.LocalPosition.Y > 0);
        // At 0.9 seconds in all, still within the 1.25 second period, the last hop is over and
        // each dot rests at zero again.
        game.Run(0.84);
        Assert.All(dots.dots, dot => Assert.Equal(0, dot.Transform.LocalPosition.Y, 2));
    }

    [GameTheory]
    [InlineData(-1, "Face", 0.5f)]
    [InlineData(2, "Face", 0.2f)]
    [InlineData(2, "Missing", 1f)]
    public void A_player_colour_paints_its_images_and_a_missing_variant_paints_them_white(int zone, string variant, float red)
    {
        var image = new SceneObject("Image").Add(new CanvasImage { Color = new Color(0.5f, 0.5f, 0.5f, 1) });
        var adder = new SceneObject("Adder").Add(new PlayerColorAdder
        {
            playerColorsDefinition = new PlayersColorsDefinition
            {
                TintColors = [new PlayerTintColors { PlayerZone = 2, ColorVariants = [new ColorVariant("Face", new Color(0.2f, 0.4f, 0.6f, 1))] }],
            },
            colorsGroup = [new PlayerColorAdder.ToColorList { ImagesToPaint = [image], ColorId = variant }],
        });

        // Zone -1 has no entry, so the image keeps its own 0.5. Zone 2 paints "Face" with 0.2, and
        // a variant that zone 2 lacks gives white, 1.
        adder.Setup(zone);

        Assert.Equal(red, image.Color.R, 3);
    }

    [GameFact]
    public void A_fade_that_goes_out_at_once_still_comes_in_slowly()
    {
        var root = new SceneObject("Faded");
        var group = root.Add(new CanvasGroup { Alpha = 0 });
        // Switched off before the fade is added, so that the fade first starts with the activation
        // below.
        root.SetActive(false);
        root.Add(new GenericFade { canvasGroup = group, duration = 0.5f, instantOut = true });

        root.SetActive(true);
        game.Run(0.25);
        // Half of the 0.5 second duration has passed; the wide range asks only that the fade is
        // under way.
        Assert.InRange(group.Alpha, 0.1f, 0.9f);

        root.SetActive(false);
        // No frame runs in between, so the alpha has to drop within SetActive itself.
        Assert.Equal(0, group.Alpha);
    }

    [GameFact]
    public void A_countdown_past_its_end_shows_no_time_left()
    {
        var label = new SceneObject("Countdown").Add(new CanvasText());
        // The end lies five minutes back, so an unclamped difference would be negative.
        label.SceneObject.Add<CountdownLabel>().SetEndTime(Clock.Wall.GetUtcNow().AddMinutes(-5));

        game.Step(2);

        Assert.Equal("0m  0s", label.Text);
    }
}
