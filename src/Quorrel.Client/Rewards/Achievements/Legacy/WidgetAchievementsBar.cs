/*
 * Shows a row of up to four achievements once two things have arrived, in either order: the list
 * through SetAchievements and visibility through SetVisible. Both store their value and call
 * TryShow, which waits until it has the two and then fills the slots a single time. OnAwake must
 * have run before that, since it creates the AchievementPicture objects that TryShow uses and
 * finds the category label.
 */
using Button = KorvaneLib.Button;

namespace Quorrel.Rewards;

/// <summary>Four achievements of a category in a row, with the category's name; their pictures load once the bar is visible.</summary>
public sealed class WidgetAchievementsBar : KorvaneLib.Node
{
    public const int Slots = 4;

    private readonly AchievementPicture[] slots = new AchievementPicture[Slots];
    private AchievementExt[]? achievements;
    private bool isVisible;
    /// <summary>
    /// Once true, TryShow returns at once, so hiding and showing the bar again does not load the
    /// pictures a second time.
    /// </summary>
    private bool shown;

    public Action<Button, AchievementExt, bool>? ButtonListener { get; set; }

    /// <summary>The category's name above the pictures, hidden until it is given.</summary>
    public ToolkitText? LabelCategory { get; private set; }

    public void SetAchievements(AchievementExt[] list)
    {
        achievements = list;
        TryShow();
    }

    public void SetLabelCategoryText(string text)
    {
        // The label is found in OnAwake; a text given before that, or to a bar without the label,
        // is dropped.
        if (LabelCategory is not { } labelCategory)
        {
            return;
        }

        labelCategory.SceneObject.SetActive(true);
        labelCategory.Text = text;
    }

    public void SetVisible(bool visible)
    {
        isVisible = visible;
        TryShow();
    }

    internal AchievementPicture Slot(int index) => slots[index];

    protected override void OnAwake()
    {
        base.OnAwake();
        // The child names carry the slot's index, so slot 2 looks for
        // "VirtualPosition2/SpriteHolder2". The layout needs these names for 0 to 3.
        for (var i = 0; i < Slots; i++)
        {
            var holder = GetChildSceneObject($"VirtualPosition{i}/SpriteHolder{i}");
            if (holder?.GetComponent<Renderer>() is { } renderer)
                (renderer.SortingLayer, renderer.SortingOrder) = (SortingLayerOf(), SortingOrderOf() + 1);
            slots[i] = new AchievementPicture(holder, GetChildWidget<LegacyUI.Spinner>($"VirtualPosition{i}/SpriteSpinner{i}"),
                GetChildSceneObject($"VirtualPosition{i}/SpriteLock{i}"));
            // Hides spinner and lock, so an empty slot shows neither until its picture is loaded.
            slots[i].Reset();
        }

        LabelCategory = GetChildLabel("LabelCategoryName");
        LabelCategory?.SceneObject.SetActive(false);
    }

    protected override void OnVisibilityChanged(bool visible) => SetVisible(visible);

    private void TryShow()
    {
        if (shown || !isVisible || achievements is not { } list)
        {
            return;
        }

        shown = true;
        for (var i = 0; i < Slots; i++)
        {
            // A shorter list hides the slots left over: with 2 achievements, slots 2 and 3 lose
            // their holder. Entries past the fourth are not shown.
            if (i >= list.Length)
            {
                slots[i].Holder?.SetActive(false);
                continue;
            }

            var achievement = list[i];
            // Refers to the slot and not to the list, so with fewer than four achievements none is
            // reported as last.
            var last = i == Slots - 1;
            // ButtonListener is read when the touch happens, so it may be assigned after the
            // pictures have loaded. The achievement and the flag are declared inside the loop,
            // which gives each slot's callback its own pair.
            slots[i].Load(achievement.ImageUrl, achievement.Achieved, button => new Action(() => ButtonListener?.Invoke(button, achievement, last)).SafeInvoke());
        }
    }

    private string SortingLayerOf() => GetComponent<Renderer>()?.SortingLayer ?? "";

    private int SortingOrderOf() => GetComponent<Renderer>()?.SortingOrder ?? 0;
}
