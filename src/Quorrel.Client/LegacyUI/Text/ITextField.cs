namespace Quorrel.LegacyUI;

/// <summary>A text field over the native edit box, of either generation of screens.</summary>
public interface ITextField
{
    string GetText();

    void SetText(string? text);

    void SetTextNative(string text);

    void SetPlaceholderText();

    void Clear();

    void Submit();

    void HideKeyboard();

    bool IsKeyboardVisible();

    void RegisterOnKeyboardShowDelegate(Action<bool, float>? onShow);

    void RegisterOnSubmitDelegate(Action<ITextField>? onSubmit);

    bool IsKeyboardChangingVisibility();
}
