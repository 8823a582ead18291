using Button = Quorrel.UI.Button;

namespace Quorrel.LegacyUI;

/// <summary>One arrangement of the in-app dialog: its title, message and buttons in index order.</summary>
public class NativeDialogLayout : Actor
{
    public required CanvasText Title { get; init; }

    public required CanvasText Message { get; init; }

    public required Button[] Buttons { get; init; }
}
