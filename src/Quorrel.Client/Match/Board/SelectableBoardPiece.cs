/*
 * Offers a cell's base sprite as its single clickable area and reports a selection through a
 * callback. Waking sets the names and an empty area map; Initialize then measures the sprite and
 * stores the callback that Select invokes.
 */
using Quorrel.MatchView;

namespace Quorrel.Match;

/// <summary>A cell in the form in which the board input can offer it.</summary>
public sealed class SelectableBoardPiece : Actor, ISelectableItem
{
    internal SpriteRenderer baseSprite = null!;

    private Action? onSelectedBoardPiece;

    public Dictionary<Transform, float> ClickableAreas { get; private set; } = [];

    public int Priority { get; internal set; } = 3;

    public float FirstCenter { get; private set; }

    public string SelectionGroup { get; private set; } = nameof(SelectableBoardPiece);

    public new string Name { get; private set; } = "";

    public bool IsSelected { get; private set; }

    public bool AllowCancel { get; private set; } = true;

    public void Initialize(Action onSelected)
    {
        CalculateClickableAreas();
        onSelectedBoardPiece = onSelected;
    }

    public void CalculateClickableAreas()
    {
        ClickableAreas.Clear();
        // Half the cropped width, so a sprite 2 wide gives 1. The base sprite must have its image
        // by now, and a later change of image needs a new calculation.
        FirstCenter = GetCroppedSize().X * 0.5f;
        ClickableAreas[baseSprite.Transform] = FirstCenter;
    }

    public Vector2 GetCroppedSize() => baseSprite.Sprite!.GetCroppedSize();

    public void Select()
    {
        IsSelected = true;
        onSelectedBoardPiece.SafeInvoke();
    }

    /// <summary>
    /// Clears the flag whatever the argument, and the callback is not told.
    /// </summary>
    public void Unselect(bool changeFlagOnly) => IsSelected = false;

    protected override void OnAwake()
    {
        base.OnAwake();
        (ClickableAreas, AllowCancel, SelectionGroup, Name) = ([], true, GetType().Name, SceneObject.Name);
    }
}
