/*
 * Checks the legacy button and the parts around it: tap animation and click, cancelling, blocking,
 * price panel, disabled look, button groups and colour states. Tappable builds a button with its
 * sprite, label and, if asked, price panel on a LegacyStage, and returns it with a list that
 * records its touches. A test then presses, moves and releases at stage positions and runs the
 * engine for some seconds, because a click comes only after the button has grown back.
 */
using Quorrel.LegacyUI;
using Button = KorvaneLib.Button;

namespace Quorrel.Client.Tests.LegacyUI;

public class ButtonTests
{
    /// <summary>
    /// The button is given only "play"; the name with "-disabled" after it is what a disabled
    /// button is expected to find here by itself.
    /// </summary>
    private static readonly SpriteCollection Sprites = new("Buttons", Named("play"), Named("play-disabled"), Named("coin"), Named("credits"));

    /// <summary>
    /// The click waits for the animation: right after the release nothing has been heard. The
    /// second press falls in the growing phase and the last NotifyTouched comes after the click,
    /// and neither may add another.
    /// </summary>
    [GameFact]
    public void A_tap_shrinks_the_button_grows_it_back_and_then_clicks_once()
    {
        using var stage = new LegacyStage();
        var (button, heard) = Tappable(stage);
        GlobalEventManager.AddListener<ButtonClickedEvent>(click => heard.Add($"clicked {click.Widget.Name}"));

        stage.Press(Vector2.Zero);
        stage.Engine.Run(0.2);
        // Read while the finger is still down, when the button should have shrunk to nine tenths.
        var pressed = button.Transform.LocalScale.X;
        stage.Release();
        Assert.Empty(heard);
        stage.Press(Vector2.Zero);
        stage.Release();
        stage.Engine.Run(0.3);
        button.NotifyTouched();

        Assert.Equal(0.9f, pressed, 0.01f);
        Assert.Equal(1, button.Transform.LocalScale.X, 0.01f);
        Assert.Equal(["touched", "clicked Play"], heard);
        Assert.False(button.Selected || button.TouchPending);
    }

    [GameFact]
    public void Sliding_off_disabling_or_hiding_a_pressed_button_cancels_its_click()
    {
        using var stage = new LegacyStage();
        var (button, heard) = Tappable(stage);

        stage.Press(Vector2.Zero);
        // The sprite is 200 wide, so 400 lies well outside it.
        stage.MoveTo(new Vector2(400, 0));
        stage.Release();
        stage.Press(Vector2.Zero);
        // The button is enabled again only after the release, so the press has to be forgotten on
        // disabling and cannot turn into a click later. Hiding it below follows the same pattern.
        button.Disable();
        stage.Release();
        button.Enable();
        stage.Press(Vector2.Zero);
        button.SceneObject.SetActive(false);
        stage.Release();
        button.SceneObject.SetActive(true);
        // Longer than a click needs to arrive, so an empty list means cancelled and not merely
        // late.
        stage.Engine.Run(0.5);

        Assert.Empty(heard);
        Assert.False(button.Selected);
        Assert.Equal(1, button.Transform.LocalScale.X, 0.01f);
    }

    /// <summary>
    /// The first tap is vetoed but starts the block of one second. The second, 0.3 seconds later,
    /// would be allowed and still falls within it; the third comes 1.6 seconds after the first and
    /// is heard.
    /// </summary>
    [GameFact]
    public void A_vetoed_click_runs_nothing_but_still_blocks_the_button_for_its_time()
    {
        using var stage = new LegacyStage();
        var (button, heard) = Tappable(stage);
        (button.BlockBehaviour, button.BlockTime) = (Button.BlockInputBehaviour.WidgetOnly, 1);
        var allow = false;
        // The listener captures the variable, so changing it later changes the verdict without
        // registering again.
        GlobalEventManager.AddListener<ButtonClickValidateEvent>(check => check.Validate(allow));

        stage.Tap(Vector2.Zero);
        stage.Engine.Run(0.3);
        allow = true;
        stage.Tap(Vector2.Zero);
        stage.Engine.Run(0.3);
        Assert.Empty(heard);

        stage.Engine.Run(1);
        stage.Tap(Vector2.Zero);
        stage.Engine.Run(0.3);
        Assert.Equal(["touched"], heard);
    }

    /// <summary>
    /// A null amount means no price at all, while an amount of 1 in points reads "1 point" and has
    /// no icon. A null text or sprite in a row leaves that part unchecked.
    /// </summary>
    [GameTheory]
    [InlineData(CurrencyType.Coins, null, false, null, null)]
    [InlineData(CurrencyType.Points, 1L, true, "1 point", null)]
    [InlineData(CurrencyType.Credits, 1500L, true, "1,500", "credits")]
    [InlineData(CurrencyType.Coins, 20L, true, "20", "coin")]
    public void The_price_panel_shows_the_amount_in_its_currency(CurrencyType currency, long? amount, bool shown, string? text, string? sprite)
    {
        using var stage = new LegacyStage();
        var (button, _) = Tappable(stage, withPrice: true);

        button.SetPrice(currency, amount);

        Assert.Equal(shown, button.HasPrice);
        Assert.Equal(shown, button.PricePanel!.SceneObject.ActiveSelf);
        // The label starts 30 up to leave room for the price, and has to drop to the middle when
        // there is none.
        Assert.Equal(shown ? new Vector3(0, 30, 0) : Vector3.Zero, button.ButtonLabel!.Transform.LocalPosition);
        if (text is not null)
            Assert.Equal(text, button.PriceLabel!.Text);
        if (sprite is not null)
            Assert.Equal(sprite, button.PriceSprite!.SpriteName);
        // This is the icon's own flag, not whether it can be seen: for coins without an amount it
        // stays active inside a hidden panel.
        Assert.Equal(currency != CurrencyType.Points, button.PriceSprite!.SceneObject.ActiveSelf);
    }

    [GameFact]
    public void A_disabled_button_shows_its_disabled_sprite_and_takes_no_touch()
    {
        using var stage = new LegacyStage();
        var (button, heard) = Tappable(stage);

        button.Disable();
        // Taken before Enable, which puts the normal sprite back.
        var disabledLook = button.CurrentSprite!.SpriteName;
        stage.Tap(Vector2.Zero);
        stage.Engine.Run(0.3);
        button.Enable();

        Assert.Equal("play-disabled", disabledLook);
        Assert.Equal("play", button.CurrentSprite.SpriteName);
        Assert.Empty(heard);
    }

    /// <summary>
    /// The button has to remember the label's own green before it paints the grey over it, or it
    /// could not give it back.
    /// </summary>
    [GameFact]
    public void A_disabled_button_outlines_its_label_in_the_disabled_colour_and_gives_the_outline_back_when_enabled()
    {
        using var stage = new LegacyStage();
        var (button, _) = Tappable(stage, labelOutline: Color.Green);
        button.DisabledLabelOutline = Color.Gray;

        button.Disable();
        var disabledOutline = button.ButtonLabel!.OutlineColor;
        button.Enable();

        Assert.Equal((Color.Gray, Color.Green), (disabledOutline, button.ButtonLabel.OutlineColor));
    }

    [GameFact]
    public void A_group_selects_one_button_at_a_time_and_ignores_indices_outside_it()
    {
        using var stage = new LegacyStage();
        var selectable = Enumerable.Range(0, 3).Select(_ => Tappable(stage).Button.SceneObject.Add<SelectableButton>()).ToArray();
        var group = stage.Screen.SceneObject.AddChild("Group").Add(new ButtonGroup { buttons = selectable, initiallySelected = 1 });
        var changes = new List<int>();
        // Set before the first step, so that the initial selection of index 1 is heard as a change
        // too.
        group.OnSelectionChanged = changes.Add;
        stage.Engine.Step();

        // With three buttons the valid indices are 0 to 2, so -1 and 3 lie just outside at either
        // end and must neither change the selection nor report one.
        group.SelectButton(-1);
        group.SelectButton(3);
        // The three buttons stand at the same spot, so the touch is handed to the third directly
        // instead of being tapped on the stage.
        selectable[2].OnButtonTouched(selectable[2].GetComponent<Button>()!);

        Assert.Equal([1, 2], changes);
        Assert.Equal(2, group.GetSelectedIndex());
        Assert.Null(group.GetButtonAt(3));
    }

    [GameFact]
    public void A_colour_state_toggles_on_each_click_but_stays_disabled()
    {
        using var stage = new LegacyStage();
        var (button, _) = Tappable(stage);
        var states = button.SceneObject.Add(new GenericButtonState
        {
            background = button.CurrentSprite,
            colorStates = [Colour(GenericButtonState.StateName.Normal, Color.White), Colour(GenericButtonState.StateName.Pressed, Color.Red),
                Colour(GenericButtonState.StateName.Disabled, Color.Gray)],
        });

        // Called directly, without a tap, so each colour can be read at once with no animation to
        // wait for. The presses go from white to red and back to white; after OnDisabled a press
        // leaves the grey as it is.
        states.OnPressed(button);
        var pressed = button.CurrentSprite!.Color;
        states.OnPressed(button);
        var again = button.CurrentSprite.Color;
        states.OnDisabled();
        states.OnPressed(button);

        Assert.Equal((Color.Red, Color.White, Color.Gray), (pressed, again, button.CurrentSprite.Color));
    }

    private static GenericButtonState.GenericColorState Colour(GenericButtonState.StateName state, Color color) =>
        new() { state = state, backgroundColor = color };

    /// <summary>
    /// Builds the objects a button works with, under the names "Label", "PricePanel", "SpritePrice"
    /// and "LabelPrice". Nothing here assigns them to the button, which finds them itself, so
    /// renaming one would leave its property without a value. Without a price the panel is not
    /// built at all.
    /// </summary>
    private static (Button Button, List<string> Heard) Tappable(LegacyStage stage, bool withPrice = false, Color? labelOutline = null)
    {
        var host = stage.Screen.SceneObject.AddChild("Play");
        host.Add(new ToolkitSlicedSprite(Sprites, "play") { Dimensions = new Vector2(200) });
        var label = host.AddChild("Label");
        label.Transform.LocalPosition = new Vector3(0, 30, 0);
        label.Add(new ToolkitText { OutlineColor = labelOutline ?? Color.Clear });
        if (withPrice)
        {
            var panel = host.AddChild("PricePanel");
            panel.AddChild("SpritePrice").Add(new ToolkitSprite(Sprites, "coin"));
            panel.AddChild("LabelPrice").Add(new ToolkitText());
        }

        // Added last, when the sprite and the children it looks for are already there.
        var button = host.Add<Button>();
        var heard = new List<string>();
        button.OnTouched = _ => heard.Add("touched");
        // Lets the new objects settle before the first press of a test.
        stage.Settle();
        return (button, heard);
    }

    /// <summary>
    /// The sprites share one white texture and differ only in name, which is what the tests
    /// compare.
    /// </summary>
    private static Sprite Named(string name)
    {
        var sprite = Sprite.Create(Texture.White);
        sprite.Name = name;
        return sprite;
    }
}
