/*
 * Registers the boards, dice, board message and matchmaking popups by path or view, passing
 * builders so that the scenes are not put together here.
 */
using Quorrel.Content.MatchView;
using Quorrel.Match;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Content.Match;

internal sealed class MatchContent : IContentModule
{
    public void Register()
    {
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            // Each pass has its own mode variable, so every lambda keeps the game it was made for.
            PackagedResources.RegisterTemplate(BoardTemplates.PathOf(mode), () => BoardTemplates.Build(mode));
            PackagedResources.Register($"Match/Dice/{mode}", () => DiceTemplates.Of(mode));
        }

        PackagedResources.RegisterTemplate("Match/Dice/Stack", DiceTemplates.BuildStack);
        PackagedResources.RegisterTemplate(BoardMessageTemplate.Path, BoardMessageTemplate.Build);
        Views.Register(MatchmakingPopupTemplate.Build, closesOnOutsideTap: false);
        Views.Register(MatchmakingPopupTemplate.BuildInfo);
    }
}
