/*
 * Measures the camera's extents, announces each change and places the letter boxes. A size change
 * raises an event to which CameraMutator answers by applying a rule; the applied event comes back
 * here and shows or hides the boxes. The two box objects are shared state, made at start or when a
 * mutator first needs them.
 */
using System.Globalization;
using Quorrel.LegacyUI;

namespace Quorrel.UI;

// The screen's size as the toolkit camera sees it, and the boxes that hide the width beyond the design when it fits the height.
public sealed partial class CameraHandler
{
    public const string LETTER_BOX_LAYER = "LetterBox";
    public const float LETTER_BOX_OFFSET = 16.0f;

    private SceneObject? leftBox;
    private SceneObject? rightBox;

    public enum LetterBox
    {
        Left,
        Right,
    }

    public Vector2 ScreenSize { get; set; }

    /// <summary>The width that the letter boxes leave: the design's own width whenever they show.</summary>
    public Vector2 ScreenSizeWithoutBoxes { get; set; }

    private static bool UsesLetterBox => ProjectSettings.Features.UsesLetterBox;

    public static ToolkitCamera? GetCamera() => ScreenUtils.GetSprite2dCamera();

    public static bool IsHorizontal(LetterBox box) => box is LetterBox.Left or LetterBox.Right;

    public static bool IsMin(LetterBox box) => box == LetterBox.Left;

    public void OnScreenSizeChanged()
    {
        var old = ScreenSize;
        // Without a camera the last known size stays, yet the event below is still raised.
        if (GetCamera() is { } camera)
            ScreenSize = camera.ScreenExtents.Size;
        if (UsesLetterBox)
            UpdateLetterBox();
        else
            ScreenSizeWithoutBoxes = ScreenSize;
        // Raised last, so that listeners already read the new sizes; the event itself carries only
        // the old one.
        GlobalEventManager.TriggerEvent(new OnScreenSizeChangedEvent(old));
    }

    public void SetLetterBoxVisibility(bool show)
    {
        // Hiding the boxes does not run UpdateLetterBox, so the full width has to be restored
        // here.
        ScreenSizeWithoutBoxes = ScreenSize;
        // At start the boxes are made only if the project uses them, but a mutator may ask for
        // them later.
        if (!AreBoxesSpawned())
            SpawnBoxes();
        leftBox!.SetActive(show);
        rightBox!.SetActive(show);
        // This may hide them again, when the camera does not fit the height or there is no excess
        // width.
        if (show)
            UpdateLetterBox();
        ScreenUtils.OnCameraMutatorChanged();
    }

    public void UpdateLetterBox()
    {
        if (GetCamera() is not { } camera)
            return;
        var visible = camera.ScreenExtents;
        var excessWidth = visible.Width - camera.NativeResolution.X;
        ScreenSizeWithoutBoxes = ScreenSize;
        foreach (var box in (ReadOnlySpan<LetterBox>)[LetterBox.Left, LetterBox.Right])
        {
            if (TryGetLetterBox(box) is not { } target)
                continue;
            if (camera.AutoScaleMode == AutoScaleMode.FitHeight && excessWidth > 0)
            {
                target.SetActive(true);
                // Each box takes half of the excess: 24 units visible with a native width of 20
                // leave 24 - 2 - 2 = 20.
                ScreenSizeWithoutBoxes -= new Vector2(excessWidth / 2, 0);
                target.Transform.Position = new Vector3(IsMin(box) ? visible.XMin : visible.XMax, 0, 0);
                target.Transform.LocalScale = new Vector3(excessWidth, visible.Height + LETTER_BOX_OFFSET, 1);
            }
            else
            {
                target.SetActive(false);
            }
        }
    }

    public void SpawnBoxes()
    {
        SpawnBox(LetterBox.Left);
        SpawnBox(LetterBox.Right);
    }

    public bool AreBoxesSpawned() => leftBox != null && rightBox != null;

    /// <summary>
    /// Throws InvalidOperationException while the box is not spawned, and
    /// ArgumentOutOfRangeException for a value outside the enum.
    /// </summary>
    public SceneObject GetLetterBox(LetterBox box) => TryGetLetterBox(box) ?? throw new InvalidOperationException(
        string.Format(CultureInfo.InvariantCulture, "Invalid letter box: {0}", box));

    private SceneObject? TryGetLetterBox(LetterBox box) => box switch
    {
        LetterBox.Left => leftBox,
        LetterBox.Right => rightBox,
        _ => throw new ArgumentOutOfRangeException(nameof(box), string.Format(CultureInfo.InvariantCulture, "Invalid letter box: {0}", box)),
    };

    private void SpawnBox(LetterBox box)
    {
        var dim = RenderUtils.CreateDim(ProjectSettings.GetLetterBoxColor(), LETTER_BOX_LAYER, stretch: false);
        dim.Transform.SetParent(Transform, keepWorldPosition: false);
        dim.Name = IsMin(box) ? "LetterBox_Left" : "LetterBox_Right";
        if (IsMin(box))
            leftBox = dim;
        else
            rightBox = dim;
    }

    private void OnMutatorApplied(OnCameraMutatorAppliedEvent applied)
    {
        // Only the main camera's mutators count, and DontOverride leaves the boxes as they are.
        if (applied.Camera is { IsDestroyed: false } camera && camera.SceneObject.Tag == Camera.MainTag
            && applied.Mutator.Override.letterBoxMode != LetterBoxMode.DontOverride)
        {
            SetLetterBoxVisibility(applied.Mutator.Override.letterBoxMode == LetterBoxMode.UseLetterBox);
        }
    }

    private void OnMutatorDestroyed(OnCameraMutatorDestroyedEvent destroyed)
    {
        // A camera that is null or already destroyed has no tag to check, so it is treated as the
        // main one and the project's setting returns.
        if (destroyed.Camera is null || destroyed.Camera.IsDestroyed || destroyed.Camera.SceneObject.Tag == Camera.MainTag)
            SetLetterBoxVisibility(UsesLetterBox);
    }

    private static bool Differs(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) >= 0.001f || MathF.Abs(a.Y - b.Y) >= 0.001f;
}
