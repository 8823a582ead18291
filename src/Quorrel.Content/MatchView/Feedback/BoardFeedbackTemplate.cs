using Quorrel.Content.Match;
using Quorrel.MatchView;

namespace Quorrel.Content.MatchView;

internal static class BoardFeedbackTemplate
{
    /// <summary>Both games mark the cells that the selected pawn reaches, as the look of the match shows.</summary>
    public static BoardFeedback AddTo(SceneObject board, BoardInput input, BoardLook look) => board.Add(new BoardFeedback
    {
        boardInput = input,
        useIndicatorOnPawn = false,
        movementIndicatorOnTargetTemplate = MovementIndicatorTemplates.Target(look),
        movementIndicatorOnPawnTemplate = MovementIndicatorTemplates.Panel,
        movementIndicatorContainer = board.AddChild("MovementIndicators").Transform,
    });
}
