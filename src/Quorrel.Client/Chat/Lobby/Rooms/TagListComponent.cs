/*
 * Shows a room's tags by making one TagComponent per tag under tagsLayout. Setting Tags to another
 * array destroys the old views and builds new ones, then the layout is rebuilt once the frame
 * ends.
 */
using Quorrel.Chat;
using Quorrel.UI;

namespace Quorrel.Presentation.Ui.Scroll.Chat.LobbyRoomComponents;

/// <summary>A room's tags in a row. The same array shown again keeps its tag views.</summary>
public sealed class TagListComponent : UIActor
{
    internal RectTransform tagsLayout = null!;
    internal TagComponent tagTemplate = null!;

    private TagDto[]? tagsDto;

    public TagDto[]? Tags
    {
        get => tagsDto;
        set
        {
            // Compares the array itself, not its contents, so a tag changed inside the same array
            // shows only after a direct call to RebuildTagListLayout.
            if (ReferenceEquals(value, tagsDto))
            {
                return;
            }

            tagsDto = value;
            RebuildTagListLayout();
        }
    }

    public void RebuildTagListLayout()
    {
        for (var i = tagsLayout.ChildCount - 1; i >= 0; i--)
        {
            tagsLayout.GetChild(i).SceneObject.DestroyNow();
        }

        if (tagsDto is null)
        {
            return;
        }

        foreach (var tag in tagsDto)
        {
            var view = ActiveContainer.Instantiate(tagTemplate.SceneObject.Template, tagsLayout, Vector3.Zero, worldPositionStays: false);
            view.SetActive(true);
            view.GetComponent<TagComponent>()!.Tag = tag;
        }

        FixLayoutAtEndOfFrame().Forget();
    }

    private async FrameTask FixLayoutAtEndOfFrame()
    {
        // True means the wait was cancelled because this object is being destroyed, so the layout
        // is left alone.
        if (!await FrameTask.EndOfFrame(DestroyToken).SuppressCancellation())
        {
            CanvasLayout.Rebuild(tagsLayout);
        }
    }
}
