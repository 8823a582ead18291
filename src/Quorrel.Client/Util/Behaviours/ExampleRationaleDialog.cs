namespace Quorrel.Util;

/// <summary>Explains why a permission is asked for, and goes away when its button is pressed.</summary>
public sealed class ExampleRationaleDialog : SceneBehaviour
{
    private Action? onOkPressed;

    public void SetOkCallback(Action? callback) => onOkPressed = callback;

    public void OnButtonPressed()
    {
        onOkPressed?.Invoke();
        SceneObject.Destroy();
    }
}
