namespace Quorrel.UI;

/// <summary>A screen or popup that lives in an additive scene of its own, opened and closed by the view service.</summary>
public interface IUIView
{
    /// <summary>Prepares the view. No other view can open meanwhile, so this must never await one.</summary>
    FrameTask Initialize(Dictionary<string, object?>? parameters);

    FrameTask InitializeLegacyView<T>(Dictionary<string, object?>? parameters);

    FrameTask ExecuteIntroAnimation();

    FrameTask ExecuteOutroAnimation();

    /// <returns>Whether the press is consumed and must not be offered to older views.</returns>
    bool OnBackButtonPressed();

    void OnInputOutOfView();

    void OnViewOpen();
}
