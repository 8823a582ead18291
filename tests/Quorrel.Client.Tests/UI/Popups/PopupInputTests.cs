/*
 * Drives popups by screen taps on a stage that has arrived at a scene, where PopupTests calls the
 * touch handlers directly. The constructor sets up the scene, camera, template and asking node,
 * and Open stacks one popup per call.
 */
using Quorrel.Client.Tests.Scenes;
using Quorrel.UI;

namespace Quorrel.Client.Tests.UI.Popups;

/// <summary>Older popups on a scene, tapped and keyed as a player would.</summary>
public sealed class PopupInputTests : IDisposable
{
    private readonly SceneStage stage = new("PopupScene");
    private readonly Node asker;

    public PopupInputTests()
    {
        stage.ArriveAt("PopupScene");
        // The test turns world points into screen points through Camera.Main, which needs a camera
        // with this tag.
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();
        PackagedResources.RegisterTemplate($"{Node.PopupsFolder}/{nameof(TestPopup)}", PopupStage.Build<TestPopup>);
        asker = new SceneObject("Asker").Add<Node>();
    }

    public void Dispose() => stage.Dispose();

    [GameFact]
    public void Stacked_popups_close_from_the_top_one_tap_outside_at_a_time()
    {
        var (lower, upper) = (Open(), Open());

        stage.Game.TapAt(new Vector2(20, 20));
        stage.Game.Run(1);
        Assert.True(upper.HasDied);
        Assert.False(lower.IsClosing);

        // The world origin lies on the lower popup's panel, so this tap falls inside and must not
        // close it.
        stage.Game.TapAt(Camera.Main!.WorldToScreenPoint(Vector3.Zero));
        stage.Game.Run(1);
        Assert.False(lower.IsClosing);

        stage.Game.TapAt(new Vector2(20, 20));
        stage.Game.Run(1);
        Assert.True(lower.HasDied);
    }

    private TestPopup Open()
    {
        TestPopup? opened = null;
        asker.OpenPopup<TestPopup>(Node.PopupsFolder, Vector2.Zero, popup => opened = popup);
        stage.Game.Run(1);
        return opened!;
    }
}
