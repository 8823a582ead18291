using Quorrel.Fx;

namespace Quorrel.Data;

public interface IBaseGameSettings
{
    int MaxRounds { get; }

    int MaxPointsRounds { get; }

    int MinCoinsGame { get; }

    float PopupsDimAmount { get; }

    Color LetterBoxColor { get; }

    float AutoMoveDuration { get; }

    Tweener.EasingFunction AutoMoveFunction { get; }
}

public sealed class BaseGameSettingsAdapter : IBaseGameSettings
{
    public int MaxRounds => BaseGameSettings.Instance.MaxRounds;

    public int MaxPointsRounds => BaseGameSettings.Instance.MaxPointsRounds;

    public int MinCoinsGame => BaseGameSettings.Instance.MinCoinsGame;

    public float PopupsDimAmount => BaseGameSettings.Instance.PopupsDimAmount;

    public Color LetterBoxColor => BaseGameSettings.Instance.LetterBoxColor;

    public float AutoMoveDuration => BaseGameSettings.Instance.AutoMoveDuration;

    public Tweener.EasingFunction AutoMoveFunction => BaseGameSettings.Instance.AutoMoveFunction;
}
