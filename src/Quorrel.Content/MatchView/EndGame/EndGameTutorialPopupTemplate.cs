using Quorrel.Assets;
using Quorrel.MatchView;

namespace Quorrel.Content.MatchView;

/// <summary>The end of the tutorial match: a congratulation picture, the tutorial's words and one button.</summary>
internal static class EndGameTutorialPopupTemplate
{
    public static EndGameTutorialPopup Build()
    {
        var accept = Kit.Button("Accept", null, Tone.Go);
        var title = Kit.New("TitleImage", new RemoteImage { Color = RemoteImage.TransparentWhite, PreserveAspect = true }).Size(600, 200);
        var message = Kit.Text("Message", TextStyle.Body);
        var root = Kit.Dialog(nameof(EndGameTutorialPopup), Kit.Banner(null, Tone.Reward), title, message, accept);
        return root.Add(new EndGameTutorialPopup { acceptButton = accept, messageText = message, buttonText = accept.Label(), titleImage = title });
    }
}
