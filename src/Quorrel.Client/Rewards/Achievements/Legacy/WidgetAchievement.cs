using Button = KorvaneLib.Button;

namespace Quorrel.Rewards;

/// <summary>One achievement of the achievements list: its picture, loaded on demand, and its lock while the player has not won it.</summary>
public sealed class WidgetAchievement : LegacyUI.Widget
{
    private AchievementPicture picture = null!;

    public AchievedAchievementWrapper? Achievement { get; set; }

    /// <summary>The last widget of its row of the grid.</summary>
    public bool Last { get; set; }

    public event Action<Button, AchievedAchievementWrapper?, bool>? OnWidgetTouched;

    public bool IsLoading => picture.IsLoading;

    public void DownloadSprite() =>
        picture.Load(Achievement?.ImageUrl ?? "", Achievement?.Achieved ?? false, button => OnWidgetTouched?.Invoke(button, Achievement, Last));

    protected override void OnAwake()
    {
        base.OnAwake();
        picture = new AchievementPicture(GetChildSceneObject("SpriteHolder"), GetChildWidget<LegacyUI.Spinner>("SpriteSpinner"), GetChildSceneObject("SpriteLock"));
        picture.Reset();
    }
}
