using System.Collections;

namespace KorvaneLib.Model.Quiz;

/// <summary>What both quiz requests answer: the quiz's settings and the next question.</summary>
public sealed class NextQuizInfo(object? source) : SFSObjectWrapper<NextQuizInfo>(source)
{
    public Quiz? Quiz => Quiz.CreateOrNull(GetObject(WebRoutes.Web.QuizAnswerKeys.Quiz));

    public QuizQuestion? Question => QuizQuestion.CreateOrNull(GetObject(WebRoutes.Web.QuizAnswerKeys.Question));
}

public sealed class Quiz(object? source) : SFSObjectWrapper<Quiz>(source)
{
    public QuizConfig? Config => QuizConfig.CreateOrNull(GetObject(WebRoutes.Web.QuizKeys.Config));
}

public sealed class QuizConfig(object? source) : SFSObjectWrapper<QuizConfig>(source)
{
    /// <summary>Milliseconds.</summary>
    public long TimeToAnswer => GetLong(WebRoutes.Web.QuizConfigKeys.TimeToAnswer);

    /// <summary>The price of playing again after a question.</summary>
    public long Cost => GetLong(WebRoutes.Web.QuizConfigKeys.Cost);

    /// <summary>"lobby.coins" is coins; the popup takes any other value for credits.</summary>
    public string CostCurrency => GetString(WebRoutes.Web.QuizConfigKeys.CostCurrency, "coin") ?? "coin";
}

/// <summary>A question and its answers, in a new random order at each reading; each answer keeps the server's index.</summary>
public sealed class QuizQuestion(object? source) : SFSObjectWrapper<QuizQuestion>(source)
{
    public string Text => GetString(WebRoutes.Web.QuizQuestionKeys.Text, "") ?? "";

    public List<QuizResponse> Responses => CreateResponsesArray();

    public List<QuizResponse> CreateResponsesArray()
    {
        List<QuizResponse> responses = [];
        if (GetCollection(WebRoutes.Web.QuizQuestionKeys.Responses) is ArrayList entries)
        {
            for (var index = 0; index < entries.Count; index++)
            {
                if (entries[index] is string text)
                {
                    responses.Add(new QuizResponse(index, text));
                }
            }
        }

        for (var place = 0; place < responses.Count; place++)
        {
            var other = Rng.Range(place, responses.Count);
            (responses[place], responses[other]) = (responses[other], responses[place]);
        }

        return responses;
    }
}

/// <summary>One answer: its index in the server's list, which is what goes back, and its text.</summary>
public sealed record QuizResponse(int Position, string Text);

/// <summary>Whether the answer was right, and what it brought.</summary>
public sealed class QuizAnswer(object? source) : SFSObjectWrapper<QuizAnswer>(source)
{
    public bool Valid => GetBool(WebRoutes.Web.QuizAnswerKeys.Valid);

    public Benefit? Benefit => Benefit.CreateOrNull(GetObject(WebRoutes.Web.QuizAnswerKeys.Benefit));
}

/// <summary>A quiz prize: its kind ("lobby.coins", "lobby.credits", else experience) and amount.</summary>
public sealed class Benefit(object? source) : SFSObjectWrapper<Benefit>(source)
{
    public string Description => GetString(WebRoutes.Web.BenefitKeys.Description, "") ?? "";

    public int Value => GetInt(WebRoutes.Web.BenefitKeys.Value, -1);
}
