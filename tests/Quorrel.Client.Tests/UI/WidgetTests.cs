/*
 * Exercises the UI widgets on a canvas. Each test makes its own CanvasStage, lets it show a widget
 * built through Kit, drives that widget by taps, drags or direct calls, and checks the events
 * heard or the resulting state. The stage is disposed when the test ends, so the tests share no
 * state. Two small nested classes stand at the end, a tab for the tab group and an actor that
 * throws on waking.
 */
using Quorrel.Content;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Client.Tests.UI;

public class WidgetTests
{
    [GameFact]
    public void A_click_is_delayed_reported_once_and_followed_by_a_rest()
    {
        using var stage = new CanvasStage();
        var button = stage.Show<Button>(() => Kit.Button("Play", null));
        (button.ClickDelay, button.CoolDownTime) = (0.5f, 2);
        var heard = new List<string>();
        button.Clicked += () => heard.Add("listener");
        // The same click is also reported through the command service, with the button's path;
        // both routes write to one list, so one accepted click makes two entries.
        ActiveContainer.Get<ICommandService>().Register<UiButtonClickedEvent>(click => heard.Add(click.Button.Path));

        stage.Tap(button);
        // With a delay of 0.5 s, nothing may be heard straight after the tap.
        Assert.Empty(heard);
        stage.Engine.Run(1);
        // About 1 s after the first tap the button is still in its rest of 2 s, so this tap must
        // add nothing: two entries in the end, not four.
        stage.Tap(button);
        stage.Engine.Run(1.1);
        // Sorting makes the check independent of which route is heard first. Ignoring case puts
        // "listener" before "Screen"; an ordinal sort would put the capital first.
        Assert.Equal(["listener", "Screen(Clone)/Play"], heard.Order(StringComparer.OrdinalIgnoreCase));

        stage.Tap(button);
        Assert.True(button.IsCoolingDown);
        // Destroying the button within its click delay must leave no click to come: a second later
        // the list still holds two entries.
        button.SceneObject.Destroy();
        stage.Engine.Run(1);
        Assert.Equal(2, heard.Count);
    }

    /// <summary>
    /// Three outcomes: a button other than the chosen one is ignored, None silences even the left
    /// one, and All takes the middle one as well.
    /// </summary>
    [GameTheory]
    [InlineData(ButtonClickBehaviour.Left, PointerButton.Right, 0)]
    [InlineData(ButtonClickBehaviour.None, PointerButton.Left, 0)]
    [InlineData(ButtonClickBehaviour.All, PointerButton.Middle, 1)]
    public void A_button_answers_only_the_pointer_buttons_it_is_set_to(ButtonClickBehaviour behaviour, PointerButton used, int expected)
    {
        using var stage = new CanvasStage();
        var clicks = 0;
        var button = stage.Show<Button>(() => Kit.Button("Play", null).OnClick(() => clicks++));
        // Set after the button is shown, so the new behaviour must hold from the next tap on.
        button.ClickBehaviour = behaviour;

        stage.Tap(button, used);

        Assert.Equal(expected, clicks);
    }

    [GameFact]
    public void Sliding_off_a_pressed_button_releases_it_without_a_click()
    {
        using var stage = new CanvasStage();
        var heard = new List<string>();
        var button = stage.Show<Button>(() => Kit.Button("Play", null).OnClick(() => heard.Add("click")));
        // The entry records whether the slab is sunk at the moment the event is raised: it must
        // already be down when OnDown is heard, and up again when OnUp is.
        button.OnDown.AddListener(() => heard.Add($"down {button.GetComponent<Slab>()!.Sink > 0}"));
        button.OnExit.AddListener(() => heard.Add("exit"));
        button.OnUp.AddListener(() => heard.Add($"up {button.GetComponent<Slab>()!.Sink > 0}"));

        // The drag leads off the button, so the exit is heard before the up and no click follows.
        stage.Drag(new Vector2(0, 400));

        Assert.Equal(["down True", "exit", "up False"], heard);
    }

    [GameFact]
    public void A_tap_marks_each_pointer_step_for_the_profiler_and_a_removed_listener_hears_nothing()
    {
        using var stage = new CanvasStage();
        var button = stage.Show<Button>(() => Kit.Button("Play", null));
        var marked = new List<string>();

        // The listener hears the whole process, where other games may be tapping their own buttons at the same time.
        var thread = Environment.CurrentManagedThreadId;
        // An activity is created only if some listener samples it, so without the Sample callback
        // ActivityStarted would hear nothing.
        using var listener = new System.Diagnostics.ActivityListener
        {
            ShouldListenTo = source => source.Name == "Quorrel",
            Sample = (ref _) => System.Diagnostics.ActivitySamplingResult.AllData,
            ActivityStarted = activity =>
            {
                // Keeps only marks made on the test's own thread, and only those of buttons, as
                // the source may start other activities too.
                if (Environment.CurrentManagedThreadId == thread && activity.OperationName.StartsWith("Button.", StringComparison.Ordinal))
                    lock (marked)
                        marked.Add(activity.OperationName);
            },
        };
        System.Diagnostics.ActivitySource.AddActivityListener(listener);
        var downs = 0;
        // Held in a variable so that RemoveListener receives the very delegate that AddListener
        // was given.
        Action counted = () => downs++;
        button.OnDown.AddListener(counted);
        stage.Tap(button);
        button.OnDown.RemoveListener(counted);
        stage.Tap(button);

        Assert.Equal(1, downs);
        // Enter and exit marks are filtered out here because only the order of down, up and click
        // is checked. Both taps leave marks, and Take(3) keeps those of the first.
        Assert.Equal(["Button.onDown", "Button.onUp", "Button.onClick"], marked.Where(name => name is not ("Button.onEnter" or "Button.onExit")).Take(3));
        Assert.Contains("Button.onEnter", marked);
    }

    [GameFact]
    public void A_switched_off_slab_goes_grey_with_its_label_and_comes_back_in_its_own_tone()
    {
        using var stage = new CanvasStage();
        var button = stage.Show<Button>(() => Kit.Button("Play", null, Tone.Info));

        // The label's outline shows which tone is in force: the edge of Disabled while switched
        // off, then the edge of Info, the tone the button was made with, rather than a default
        // one.
        button.ToggleInteractable(false);
        Assert.Equal(Tone.Disabled.Edge, button.Label().OutlineColor);
        button.ToggleInteractable(true);
        Assert.Equal(Tone.Info.Edge, button.Label().OutlineColor);
    }

    [GameFact]
    public void Tapping_a_tab_selects_it_alone()
    {
        using var stage = new CanvasStage();
        var group = stage.Show<TabGroup<SampleTab>>(() =>
        {
            // The tabs are made first because they are needed twice: as children of the tab row,
            // and as the group's items and default.
            var (first, second) = (Kit.Tab("A", null).Drive(new SampleTab()), Kit.Tab("B", null).Drive(new SampleTab()));
            return Kit.Tabs(first, second).Add(new TabGroup<SampleTab> { tabItems = [new("a", first), new("b", second)], defaultTab = first });
        });
        // Starts with the first tab selected, so that the tap has to switch A off as well as B on.
        group.EnableDefaultTab();

        stage.Tap(group.TabItems[1].Tab);
        stage.Engine.Step();

        Assert.Equal([false, true], group.TabItems.Select(item => item.Tab.enabledTab.IsActiveAndEnabled));
    }

    [GameFact]
    public void A_dropdown_takes_a_choice_from_its_list_and_closes_on_a_tap_outside()
    {
        using var stage = new CanvasStage();
        var dropdown = stage.Show<CanvasDropdown>(() => Kit.Dropdown("Language").Width(600));
        dropdown.AddOptions(["one", "two", "three"]);

        stage.Tap(dropdown);
        // The open list's rows are buttons below the dropdown, named after their options. Single
        // fails if the row is missing or appears twice.
        stage.Tap(dropdown.GetComponentsInChildren<Button>().Single(row => row.Name == "three"));
        // "three" is the third option, so the value, counted from 0, is 2; caption and value must
        // change together and the list must close.
        Assert.Equal((2, "three", false), (dropdown.Value, dropdown.Caption!.Text, dropdown.IsOpen));

        stage.Tap(dropdown);
        // Goes to the input feed directly, as the tap aims at a point and not at a widget; Settle
        // then lets the stage deal with it. The choice must stay at 2.
        InputFeed.Tap(new Vector2(20));
        stage.Settle();
        Assert.Equal((2, false), (dropdown.Value, dropdown.IsOpen));
    }

    /// <summary>
    /// Option 2 is among the first rows anyway. Option 11 is the last of twelve and lies outside a
    /// list still at its top, so the second case passes only if the list opens scrolled to the
    /// choice.
    /// </summary>
    [GameTheory]
    [InlineData(1, 2)]
    [InlineData(10, 11)]
    public void A_long_dropdown_opens_with_its_chosen_option_in_view(int chosen, int next)
    {
        using var stage = new CanvasStage();
        var dropdown = stage.Show<CanvasDropdown>(() => Kit.Dropdown("Language").Width(600));
        dropdown.AddOptions(Enumerable.Range(0, 12).Select(index => $"option {index}"));
        // Must be set before the tap that opens the list, since the test is about where the list
        // stands on opening.
        dropdown.Value = chosen;

        // The list holds some seven rows; the row after the chosen one is tapped where a player sees it.
        stage.Tap(dropdown);
        stage.Tap(dropdown.GetComponentsInChildren<Button>().Single(row => row.Name == $"option {next}"));
        Assert.Equal((next, false), (dropdown.Value, dropdown.IsOpen));
    }

    [GameFact]
    public void A_nickname_runs_from_the_right_only_when_its_script_does()
    {
        using var stage = new CanvasStage();
        var nickname = stage.Show<RTLComponent>(() => Kit.Nickname("Name"));

        // Arabic script has to switch the text to run from the right.
        nickname.Text = "نور";
        Assert.True(nickname.TmpText.RightToLeft);
        // Null has to clear the text to an empty string and also undo the direction left by the
        // Arabic name.
        nickname.Text = null;
        Assert.Equal((false, ""), (nickname.TmpText.RightToLeft, nickname.TmpText.Text));
    }

    [GameFact]
    public void Children_of_a_circle_share_its_span_and_skip_the_inactive()
    {
        using var stage = new CanvasStage();
        var circle = stage.Show<CircleLayoutGroup>(() =>
            Kit.New("Circle", new CircleLayoutGroup { Radius = 100, StartAngle = 180, OnlyActiveChildren = true, LookAtCenter = true })
                .Holding(Kit.Stack("A"), Kit.Stack("B").Hidden(), Kit.Stack("C")));

        // C is the third child but only the second active one, as B is hidden and must take up no
        // share of the span. A Y of 100 is the whole radius, so C stands straight above the
        // centre.
        var last = circle.Transform.GetChild(2);
        Assert.Equal(100, last.LocalPosition.Y, 0.01f);
        Assert.Equal(90, last.Angle, 0.01f);
    }

    [GameFact]
    public void A_procedural_image_packs_its_shape_and_effects_rework_its_mesh_in_order()
    {
        using var stage = new CanvasStage();
        var image = stage.Show<ProceduralImage>(() => Kit.Box("Box", Color.White, radius: 500).Size(100, 40));
        (image.BorderWidth, image.Sharpness) = (10, 2);
        var mesh = new VertexBuilder();

        image.BuildMesh(mesh);
        // A radius of 500 is far more than a box of 100 by 40 can hold, and is packed as 0.5 for
        // each corner.
        Assert.Equal(new Vector4(0.5f), image.GenerateData().Radius);
        // The mesh reaches 1 beyond the box on each side: half of 100 by 40 is 50 by 20, so the
        // first corner lies at (-51, -21) and the packed size is 102 by 42.
        Assert.Equal((new Vector3(-51, -21, 0), new Vector4(102, 42, 0, 0), new Vector4(0.5f, 0.5f, 0, 0)),
            (mesh[0].Position, mesh[0].Uv1, mesh[0].Uv3));

        image.Add(
            new GradientEffect { GradientType = GradiantType.ComplexLinear, LinearGradient = Gradient.Through(Color.Red, Color.Green, Color.Blue) });
        // Added after the gradient, so it mirrors a mesh that is already coloured: red, the
        // gradient's first colour, ends at the top. Were the flip to run first, the gradient would
        // colour the mirrored positions and the flip would not show.
        image.Add(new Flippable { Vertical = true });
        image.BuildMesh(mesh);
        // Rounding the heights and dropping duplicates leaves one entry for each pair of height
        // and colour, so a row of mixed colours would show up as an extra entry.
        var colors = Enumerable.Range(0, mesh.VertexCount).Select(i => (MathF.Round(mesh[i].Position.Y), mesh[i].Color)).Distinct();
        Assert.Equal(18, mesh.VertexCount);
        Assert.Equal([(-21, Color.Blue), (0, Color.Green), (21, Color.Red)], colors.OrderBy(entry => entry.Item1));
    }

    [GameFact]
    public void An_actor_that_fails_to_wake_is_logged_and_still_starts()
    {
        using var stage = new CanvasStage();
        var actor = stage.Show<ClumsyActor>(() => Kit.New("Clumsy", new ClumsyActor()));

        // The error is expected under the actor's path and the name of the method that threw;
        // OnStart must have run in spite of it.
        stage.Engine.ExpectError("Screen(Clone)/Clumsy::OnAwake");
        Assert.True(actor.HasStarted);
    }

    /// <summary>
    /// Adds nothing; it only closes the generic base over itself so that a tab can be created.
    /// </summary>
    private sealed class SampleTab : GenericBaseTab<SampleTab>;

    /// <summary>
    /// Throws on waking and records its start, which shows whether the first failure held back the
    /// second step.
    /// </summary>
    private sealed class ClumsyActor : UIActor
    {
        public bool HasStarted { get; private set; }

        protected override void OnAwake() => throw new InvalidOperationException();

        protected override void OnStart() => HasStarted = true;
    }
}
