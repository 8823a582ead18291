using Quorrel.Platform.SocialSignIn;

namespace Quorrel.Support;

/// <summary>Draws each dialog of the social network stand-in over the game, one at a time, and hands the player's answer back.</summary>
public sealed class SocialDialogs : ITestSocialDialogs
{
    private readonly Queue<TestSocialDialog> waiting = new();
    private SceneObject? shown;

    /// <summary>Whether a dialog of the stand-in is on the screen.</summary>
    public static bool IsShowing => SceneObject.FindFirst<SocialDialogView>() is { SceneObject.ActiveInHierarchy: true };

    public void Show(TestSocialDialog dialog)
    {
        waiting.Enqueue(dialog);
        if (shown is null)
        {
            ShowNext();
        }
    }

    private void ShowNext()
    {
        if (!waiting.TryDequeue(out var dialog))
        {
            return;
        }

        if (PackagedResources.Load<Template>(SocialDialogView.TemplatePath)?.Instantiate() is not { } made
            || made.GetComponent<SocialDialogView>() is not { } view)
        {
            dialog.Answered(false);
            ShowNext();
            return;
        }

        shown = made;
        view.Show(dialog);
        var answered = false;
        void Answer(bool post)
        {
            if (answered)
            {
                return;
            }

            answered = true;
            made.Destroy();
            shown = null;
            dialog.Answered(post);
            ShowNext();
        }

        view.PostButton?.Clicked += () => Answer(true);
        view.SendButton?.Clicked += () => Answer(true);
        view.CancelButton?.Clicked += () => Answer(false);
    }
}
