using KorvaneLib.Core;
using Quorrel.UI;

namespace Quorrel.Rewards;

// TODO(rewards): the tabbed popup of the game server's ranking, which asks for each week's rows itself, and its template.
public class PopupRanking : PopupTabs
{
    // TODO(rewards): run the countdown to the next ranking and show the prize.
    public virtual void Init(long nextRanking, Benefit? prize) { }
}
