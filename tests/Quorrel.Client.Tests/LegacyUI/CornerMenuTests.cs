/*
 * Checks the corner menu in two ways. One fixture builds a live menu on a LegacyStage, taps it and
 * lets the engine run, so its results depend on how much time has passed between the steps. The
 * other calls the static FanPositions alone, which needs no stage, and compares angles and
 * distances of the option buttons.
 */
using Quorrel.LegacyUI;

namespace Quorrel.Client.Tests.LegacyUI;

public sealed class CornerMenuTests : IDisposable
{
    private readonly LegacyStage stage = new();

    public void Dispose() => stage.Dispose();

    [GameFact]
    public void A_touch_opens_the_menu_once_its_animations_end_and_the_back_key_closes_it_dropping_the_options_it_was_told_to_drop()
    {
        // The options are there before the menu wakes, as in a screen's template.
        var host = stage.Screen.SceneObject.AddChild("ButtonMenu");
        host.Transform.Position = new Vector3(-400, -800, 0);
        host.Add(new ToolkitSlicedSprite { Dimensions = new Vector2(120) });
        var settings = LegacyStage.Box<CornerMenuButton>("ButtonSettings", host, new Vector2(-400, -800));
        var chat = LegacyStage.Box<CornerMenuButton>("buttonCHAT", host, new Vector2(-400, -800));
        var own = LegacyStage.Box<Button>("ButtonOwn", host, new Vector2(-400, -800));
        var menu = host.Add(new CornerMenu { HasSettingsButton = true });
        stage.Settle();

        stage.Tap(new Vector2(-400, -800));
        // At 0.3 seconds the menu already counts as opened while its transitions still run, which
        // is the state the second tap needs.
        stage.Engine.Run(0.3);
        Assert.True(menu.isOpened);
        Assert.Equal([settings, own], menu.OptionButtons.Cast<Button>());
        Assert.False(chat.IsActive);
        Assert.Same(menu, settings.OwnerMenu);
        Assert.True(menu.transitionMutex > 0);
        // A tap during the opening must not toggle the menu shut.
        stage.Tap(new Vector2(-400, -800));
        Assert.True(menu.isOpened);

        stage.Engine.Run(0.5);
        Assert.Equal(0, menu.transitionMutex);
        // With the mutex back at zero each option rests at its computed place, give or take less
        // than one unit.
        Assert.Equal(menu.OptionButtonPositions[settings], settings.Transform.LocalPosition.XY(), new Vector2Comparer());
        var input = menu.GetComponent<CornerMenuInputContainer>()!;
        Assert.True(input.Enabled);
        // True means the key was used up; the container then stops listening at once, before the
        // closing animation ends.
        Assert.True(input.OnBackButtonPressed());
        Assert.False(input.Enabled);
        stage.Engine.Run(1);

        Assert.False(menu.isOpened);
        Assert.Equal(Vector3.Zero, settings.Transform.LocalScale);
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1;

        /// <summary>
        /// Vectors that differ slightly may count as equal, so they must share one hash code.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}

public sealed class CornerMenuFanTests
{
    [Fact]
    public void Three_buttons_of_a_left_menu_fan_out_at_a_quarter_of_ninety_degrees_each()
    {
        var positions = CornerMenu.FanPositions(3, 180, 5, left: true);

        // Three buttons cut the quarter circle into four parts: 90 / 4 = 22.5 degrees between
        // neighbours.
        Assert.Equal([22.5f, 45f, 67.5f], positions.Select(Degrees));
        Assert.All(positions, position => Assert.Equal(180, position.Length(), 3));
    }

    [Fact]
    public void Seven_buttons_fill_a_ring_of_five_and_start_a_second_ring_a_hundred_further_out()
    {
        var positions = CornerMenu.FanPositions(7, 180, 5, left: true);

        // The full ring of five steps by 90 / 6 = 15 degrees, from 15 to 75.
        Assert.Equal(Enumerable.Range(1, 5).Select(i => MathF.Round(90f / 6 * i, 3)), positions.Take(5).Select(Degrees));
        // The two left over step by 90 / 7, so they stand at 12.857 and 25.714 degrees.
        Assert.Equal([MathF.Round(90f / 7, 3), MathF.Round(90f / 7 * 2, 3)], positions.Skip(5).Select(Degrees));
        Assert.Equal(280, positions[6].Length(), 3);
    }

    [Fact]
    public void A_right_hand_menu_mirrors_the_fan()
    {
        var first = CornerMenu.FanPositions(3, 180, 5, left: false)[0];

        Assert.True(first.X < 0 && first.Y > 0);
        // Negating X folds the left-pointing vector back, so the same 22.5 degrees must come out.
        Assert.Equal(22.5f, MathF.Atan2(first.Y, -first.X) * 180 / MathF.PI, 3);
    }

    private static float Degrees(Vector2 position) => MathF.Round(MathF.Atan2(position.Y, position.X) * 180 / MathF.PI, 3);
}
