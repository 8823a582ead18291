using KorvaneLib.Model.Quiz;
using Quorrel.UI;

namespace Quorrel.Rewards;

// TODO(rewards): the quiz popup: its panels, countdown, streak counter, price buttons and answer rows, shown from QuizManager.NextQuizInfo.
public class PopupQuizz : Popup
{
    public virtual void RefreshQuizzAnswer(QuizAnswer answer)
    {
    }
}
