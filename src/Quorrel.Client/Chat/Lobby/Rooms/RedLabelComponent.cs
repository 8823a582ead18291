using Quorrel.UI;

namespace Quorrel.Presentation.Ui.Scroll.Chat.LobbyRoomComponents;

/// <summary>A room's ribbon, such as "new"; it hides without words and dims over a full room.</summary>
public sealed class RedLabelComponent : UIActor
{
    internal SceneObject labelDim = null!;
    internal CanvasText labelText = null!;

    public string? Text
    {
        get => labelText.Text;
        set
        {
            labelText.Text = value ?? "";
            SceneObject.SetActive(!string.IsNullOrEmpty(value));
        }
    }

    public bool IsDimmed
    {
        get => labelDim.ActiveSelf;
        set => labelDim.SetActive(value);
    }
}
