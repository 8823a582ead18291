using Quorrel.Content.Match;
using Quorrel.Fx;
using Quorrel.MatchView;

namespace Quorrel.Content.MatchView;

/// <summary>A dark band across the middle of the board with one line of news on it, drawn above the pawns.</summary>
internal static class BoardMessageTemplate
{
    public const string Path = "Match/BoardMessage";
    /// <summary>Long enough to read the line, short enough not to pile up behind a quick turn.</summary>
    private const float ShownSeconds = 2.5f;
    private static readonly Vector2 BandSize = new(520, 92);

    public static SceneObject Build()
    {
        var root = new SceneObject("BoardMessage");
        var band = root.AddChild("Band");
        band.Add(new SpriteRenderer
        {
            Sprite = BoardArt.Face(BandSize, 30),
            Color = Palette.Ink with { A = 0.88f },
            SortingLayer = "FrontFX",
            SortingOrder = 40,
        });
        var text = root.AddChild("Text").Add(new WorldText
        {
            Text = "",
            Font = FontFace.Bold,
            FontSize = 26,
            Size = BandSize - new Vector2(48, 16),
            Color = Color.White,
            SortingLayer = "FrontFX",
            SortingOrder = 41,
        });
        root.Add(new BoardMessage { messageText = text, defaultTextColor = Palette.Gold });
        return root;
    }

    public static void AddTo(SceneObject board) =>
        board.Add(new BoardMessagesManager
        {
            boardMessageTemplate = PackagedResources.Load<Template>(Path)!,
            colorDefinition = BoardLook.PlayerColors,
            container = board.Transform,
            waitTime = ShownSeconds,
        });
}
