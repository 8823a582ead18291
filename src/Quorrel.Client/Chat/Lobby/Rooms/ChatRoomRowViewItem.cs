/*
 * Shows one ChatRoomRowData as a line of room cards inside a pooled scroll view row. SetData
 * stores the row, rebuilds the slots only when the number of rooms differs from the cards at hand,
 * then has Refresh hand each card its room. The cards in rooms and the entries of roomsData.Rooms
 * therefore match index for index.
 */
using Quorrel.Presentation.Ui.Scroll.Chat.LobbyRoomComponents;
using Quorrel.UI;

namespace Quorrel.Presentation.Ui.Scroll.Chat;

/// <summary>One row of room cards. A row keeps its cards while its number of rooms stays the same, and pads a short row with empty slots.</summary>
public sealed class ChatRoomRowViewItem : ScrollViewItem<ChatRoomRowViewItem>
{
    public const string PADDING_OBJECT_NAME_FORMAT = "padding_{0}";

    internal ChatRoomItem chatRoomTemplate = null!;
    internal SceneObject? roomPaddingTemplate;
    internal RectTransform container = null!;

    private readonly List<ChatRoomItem> rooms = [];
    private ChatRoomRowData roomsData;

    public int RoomCount => rooms.Count;

    public ChatRoomItem Item(int index) => rooms[index];

    public void SetData(ChatRoomRowData data)
    {
        roomsData = data;
        // A row without an array counts as zero rooms, which leaves no cards, so the loop in
        // Refresh never reaches the null array.
        var count = data.Rooms?.Length ?? 0;
        if (rooms.Count != count)
        {
            RebuildSlots(data, count);
        }

        Refresh();
    }

    public override void Refresh()
    {
        for (var i = 0; i < rooms.Count; i++)
        {
            rooms[i].RoomData = roomsData.Rooms[i];
        }
    }

    private void RebuildSlots(ChatRoomRowData data, int count)
    {
        // Runs from the last child to the first, since destroying a child at once shifts the
        // indexes of those after it.
        for (var i = container.ChildCount - 1; i >= 0; i--)
        {
            container.GetChild(i).SceneObject.DestroyNow();
        }

        rooms.Clear();
        for (var i = 0; i < count; i++)
        {
            var card = ActiveContainer.Instantiate(chatRoomTemplate.SceneObject.Template, container, Vector3.Zero, worldPositionStays: false);
            card.SetActive(true);
            rooms.Add(card.GetComponent<ChatRoomItem>()!);
        }

        var template = chatRoomTemplate.RectTransform;
        // Fills the slots after the last card with empties of the card's size: 1 room in 3 columns
        // adds padding_0 and padding_1, so the lone card keeps its usual place and width.
        for (var slot = count; slot < data.Columns; slot++)
        {
            var padding = RectTransform.Create(string.Format(System.Globalization.CultureInfo.InvariantCulture, PADDING_OBJECT_NAME_FORMAT, slot - count), container);
            padding.SizeDelta = template.SizeDelta;
            padding.SceneObject.Add(new LayoutElement { PreferredWidth = template.Rect.Width, PreferredHeight = template.Rect.Height });
        }

        CanvasLayout.Rebuild(container);
    }
}
