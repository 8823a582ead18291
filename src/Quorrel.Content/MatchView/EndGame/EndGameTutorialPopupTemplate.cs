using Quorrel.Assets;
using Quorrel.MatchView;

namespace Quorrel.Content.MatchView;

/// <summary>The end of the tutorial match: a congratulation picture, the tutorial's words and one button.</summary>
internal static class EndGameTutorialPopupTemplate
{
    public static EndGameTutorialPopup Build()
    {
        var accept = Kit.Button("Accept", null, Tone.Go);
        // The congratulation picture, the banner itself with stars and the words drawn large, covers the banner once it has come.
        var title = Kit.New("TitleImage", new RemoteImage
        {
            Color = RemoteImage.TransparentWhite, PreserveAspectOfPicture = true, UseParentTransformValues = true,
        }).Fill();
        var banner = Kit.Banner("EndGameTutorialPopup.Title", Tone.Reward).Over(title);
        var message = Kit.Text("Message", TextStyle.Body);
        var root = Kit.Dialog(nameof(EndGameTutorialPopup), banner, message, accept);
        return root.Add(new EndGameTutorialPopup { acceptButton = accept, messageText = message, buttonText = accept.Label(), titleImage = title });
    }
}
