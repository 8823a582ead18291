/*
 * Tests the three widgets that draw achievements: the four-slot bar, the single achievement and
 * the subcategory grid. Their scene trees are built by hand with the child names that the widgets
 * look up, and pictures come from the game's own backend. Giving a widget its data and loading its
 * pictures are separate steps: the bar and the subcategory load when made visible, the single
 * widget on DownloadSprite. IsLoading is the state the tests follow, and touches are made by
 * calling the button's handler directly.
 */
using System.Collections;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.Rewards;

namespace Quorrel.Client.Tests.Rewards.Rankings;

public sealed class AchievementWidgetTests
{
    /// <summary>
    /// Two achievements light slots 0 and 1 only. Five fill all four slots, and the fifth, "a4", is
    /// neither shown nor touchable.
    /// </summary>
    [GameTheory]
    [InlineData(2, new[] { true, true, false, false })]
    [InlineData(5, new[] { true, true, true, true })]
    public void A_bar_shows_one_slot_for_each_of_its_first_four_achievements_and_hides_the_rest(int count, bool[] shown)
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var bar = Bar();
        var touched = new List<(string Id, bool Last)>();
        bar.ButtonListener = (_, achievement, last) => touched.Add((achievement.Id, last));

        bar.SetAchievements([.. Enumerable.Range(0, count).Select(i => Achievement(game, $"a{i}", achieved: i == 0))]);
        // Setting the achievements on a hidden bar must not start a download; SetVisible does
        // that.
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(bar.Slot(i).IsLoading));
        bar.SetVisible(true);
        game.RunUntil(() => Enumerable.Range(0, Math.Min(count, 4)).All(i => !bar.Slot(i).IsLoading));

        Assert.Equal(shown, Enumerable.Range(0, 4).Select(i => bar.Slot(i).Holder!.ActiveSelf));
        // Only "a0" was created as achieved, so slot 0 has no lock and slot 1 keeps its own.
        Assert.False(bar.GetChildSceneObject("VirtualPosition0/SpriteLock0")!.ActiveSelf);
        Assert.True(bar.GetChildSceneObject("VirtualPosition1/SpriteLock1")!.ActiveSelf);
        for (var i = 0; i < Math.Min(count, 4); i++)
        {
            bar.Slot(i).Holder!.GetComponent<KorvaneLib.Button>()!.OnTouched!(null!);
        }

        // The last flag belongs to slot 3, not to the final achievement: with two achievements,
        // "a1" still reports false.
        Assert.Equal(Enumerable.Range(0, Math.Min(count, 4)).Select(i => ($"a{i}", i == 3)), touched);
    }

    [GameFact]
    public void A_bar_shows_its_pictures_once_and_a_picture_that_fails_keeps_its_spinner_turning()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var bar = Bar();
        // Here the bar is visible before it has data, so SetAchievements itself has to start the
        // download.
        bar.SetVisible(true);
        bar.SetAchievements([AchievementExt.CreateOrEmpty(new Hashtable { ["id"] = "gone", ["title"] = "Gone", ["image"] = $"{game.Backend.Url}/cdn/nothing.png" })]);
        game.Run(3);

        Assert.True(bar.Slot(0).IsLoading);
        // The button is added only once a picture has arrived, so a failed slot cannot be touched.
        Assert.Null(bar.Slot(0).Holder!.GetComponent<KorvaneLib.Button>());
        // The bar has already shown its pictures once, so a second set, even with a picture that
        // exists, must leave the slot waiting on the failed one.
        bar.SetAchievements([Achievement(game, "later", achieved: true)]);
        game.Run(2);
        Assert.True(bar.Slot(0).IsLoading);
        // The failed request was provoked on purpose, so the harness is told to accept it.
        game.Forgive("nothing.png");
    }

    [GameFact]
    public void An_achievement_not_yet_won_shows_its_lock_over_a_faded_picture_and_tells_its_touch_with_its_row_end()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var root = new SceneObject("WidgetAchievement_(First win)");
        root.AddChild("SpriteHolder").Add(new ToolkitSprite());
        root.AddChild("SpriteSpinner").Add(new Spinner { PlayOnAwake = false });
        root.AddChild("SpriteLock").Add(new ToolkitSprite());
        var widget = root.Add(new WidgetAchievement());
        widget.Achievement = new AchievedAchievementWrapper(new Hashtable { ["id"] = "w", ["title"] = "First win", ["image"] = $"{game.Backend.Url}/zr-avatar/user/3" });
        widget.Last = true;
        var touches = new List<bool>();
        // One boolean carries both checks: it is true only if the event passes the row-end flag
        // and the very achievement that was set.
        widget.OnWidgetTouched += (_, achievement, last) => touches.Add(last && achievement == widget.Achievement);

        Assert.False(root.Transform.Find("SpriteSpinner")!.SceneObject.ActiveSelf);
        widget.DownloadSprite();
        Assert.True(widget.IsLoading);
        game.RunUntil(() => !widget.IsLoading);
        root.Transform.Find("SpriteLock")!.SceneObject.GetComponent<KorvaneLib.Button>()!.OnTouched!(null!);

        Assert.True(root.Transform.Find("SpriteLock")!.SceneObject.ActiveSelf);
        // The picture is drawn at about a third of full opacity, compared to two decimals.
        Assert.Equal(0.33f, ((ITinted)root.Transform.Find("SpriteHolder")!.SceneObject.GetComponent<Quorrel.Assets.RemoteSprite>()!.RemoteRenderer!).Color.A, 2);
        Assert.Equal([true], touches);
    }

    [GameFact]
    public void A_subcategory_marks_the_ends_of_its_grid_rows_and_loads_its_pictures_the_first_time_it_is_seen()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var root = new SceneObject("Subcategory");
        root.AddChild("Background").Add(new ToolkitSlicedSprite());
        root.AddChild("AchievementsGrid").Add(new GridLayout { MaxCols = 4 });
        var subcategory = root.Add(new WidgetAchievementSubcategory { achievementWidget = new Template("WidgetAchievement", AchievementTree) });
        // Nine achievements in rows of four end their rows at 4 and 8. The ninth stands alone in
        // an unfinished row and is not marked as an end.
        var achievements = Enumerable.Range(1, 9).Select(i => new AchievedAchievementWrapper(new Hashtable
        {
            ["id"] = $"a{i}", ["title"] = $"A{i}", ["image"] = $"{game.Backend.Url}/zr-avatar/user/{i}",
        }) { Achieved = true }).ToArray();

        subcategory.SetData(new AchievementSubcategoryData("Wins", achievements));
        subcategory.UpdateElements();
        var widgets = subcategory.SpawnedAchievements;
        Assert.Equal([4, 8], widgets.Select((widget, index) => (widget, index)).Where(pair => pair.widget.Last).Select(pair => pair.index + 1));
        Assert.Equal("WidgetAchievement_(A1)", widgets[0].SceneObject.Name);
        Assert.All(widgets, widget => Assert.False(widget.IsLoading));

        // Hiding a subcategory that has not been seen must not count as its first sight, so
        // nothing loads until it is shown.
        subcategory.SetVisible(false);
        Assert.All(widgets, widget => Assert.False(widget.IsLoading));
        subcategory.SetVisible(true);
        Assert.All(widgets, widget => Assert.True(widget.IsLoading));
        game.RunUntil(() => widgets.All(widget => !widget.IsLoading));
        // Showing it again must not download anything, because the pictures are already there.
        subcategory.SetVisible(true);
        Assert.All(widgets, widget => Assert.False(widget.IsLoading));
    }

    /// <summary>
    /// Serves as the template's factory, so each grid cell gets a fresh tree. The spinner does not
    /// play on awake, leaving it to the widget to start it.
    /// </summary>
    private static SceneObject AchievementTree()
    {
        var root = new SceneObject("WidgetAchievement");
        root.AddChild("SpriteHolder").Add(new ToolkitSprite());
        root.AddChild("SpriteSpinner").Add(new Spinner { PlayOnAwake = false });
        root.AddChild("SpriteLock").Add(new ToolkitSprite());
        root.Add(new WidgetAchievement());
        return root;
    }

    /// <summary>
    /// The length of the id picks the avatar, so "a0" asks for user 2 and "later" for user 5.
    /// </summary>
    private static AchievementExt Achievement(Game game, string id, bool achieved) => AchievementExt.CreateOrEmpty(new Hashtable
    {
        ["id"] = id, ["title"] = id, ["achieved"] = achieved, ["image"] = $"{game.Backend.Url}/zr-avatar/user/{id.Length}",
    });

    /// <summary>
    /// Each slot's children carry the slot number in their names, as in "SpriteLock2". The bar
    /// component is added last, when the whole tree is in place for it to search.
    /// </summary>
    private static WidgetAchievementsBar Bar()
    {
        var root = new SceneObject("Bar");
        for (var i = 0; i < WidgetAchievementsBar.Slots; i++)
        {
            var slot = root.AddChild($"VirtualPosition{i}");
            slot.AddChild($"SpriteHolder{i}").Add(new ToolkitSprite());
            slot.AddChild($"SpriteSpinner{i}").Add(new Spinner { PlayOnAwake = false });
            slot.AddChild($"SpriteLock{i}").Add(new ToolkitSprite());
        }

        root.AddChild("LabelCategoryName").Add(new ToolkitText());
        return root.Add(new WidgetAchievementsBar());
    }
}
