/*
 * Registers the builders of the two end-of-match popups, neither of which a tap outside closes.
 */
using Quorrel.Content.Match;

namespace Quorrel.Content.MatchView;

internal sealed class EndGameContent : IContentModule
{
    public void Register()
    {
        Views.Register(EndGamePopupTemplate.Build, closesOnOutsideTap: false);
        Views.Register(EndGameTutorialPopupTemplate.Build, closesOnOutsideTap: false);
    }
}
