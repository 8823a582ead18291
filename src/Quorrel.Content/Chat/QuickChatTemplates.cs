using Quorrel.Chat;
using Quorrel.Content.Fx;
using Quorrel.LegacyUI;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Content.Chat;

/// <summary>The match's quick chat: its button beside the dice, the chooser of texts and stickers, and the bubbles over a player box.</summary>
internal static class QuickChatTemplates
{
    public const string QuickChatPath = "Match/Chat/QuickChat";
    public const string TextBubblePath = "Match/Chat/TextBubble";
    public const string StickerBubblePath = "Match/Chat/StickerBubble";
    private const float StickerSize = 150;

    /// <summary>How far the bubble's tail stands out of its edge.</summary>
    public const float TailOverhang = 30;

    /// <summary>The quick-chat button, standing where the dice panel stands, and the chooser that takes the panel's place.</summary>
    public static SceneObject BuildQuickChat()
    {
        var closeIcon = Icons.Close;
        var chatIcon = Icons.Chat;
        var dicePanel = Kit.Stack("DicePanel").At(Placement.Bottom, y: 200).Size(420, 220);
        var open = Kit.IconButton("QuickChatButton", chatIcon, Tone.Info, size: 120).At(Placement.BottomRight, Sizes.Margin, 300);
        var texts = Kit.Grid(2, 400, 104).Named("Texts");
        var stickers = Kit.Grid(4, StickerSize, StickerSize).Named("Stickers");
        stickers.CentreLastRow = true;
        var sheet = Kit.Card("Panel", Tone.Cream,
                Kit.Label("Chat.QuickChat.Title", TextStyle.Title).Named("Title"),
                texts,
                Kit.Box("Divider", Palette.Night.WithAlpha(0.12f), 3).Height(6),
                stickers)
            .Width(Sizes.DialogWidth)
            .At(Placement.Bottom, y: 460);
        sheet.Radius = 60;
        var popupRoot = Kit.Stack("InstantChatPopup", sheet);
        popupRoot.Stretch();
        var group = popupRoot.Add(new CanvasGroup { Interactable = false, BlocksRaycasts = false });

        var root = Kit.Screen("QuickChat", dicePanel, popupRoot, open);
        var buttons = root.Add(new ChatButtons
        {
            dicePanel = dicePanel,
            instantChatButtonBg = open.GetComponent<UI.Image>(),
            instantChatButtonIcon = open.Transform.Find("Icon")!.GetComponent<UI.Image>(),
            originalIcon = chatIcon,
            closeIcon = closeIcon,
        });
        var popup = popupRoot.Add(new InstantChatPopup
        {
            messageButtonTemplate = new Template("QuickText", () => MessageButton().SceneObject).GetComponent<ConfigurableButton>(),
            buttonsPanel = texts.Transform,
            emojiButtonTemplate = new Template("Sticker", () => Emoji().SceneObject).GetComponent<InstantEmoji>(),
            emojisPanel = stickers.Transform,
            inputGroup = group,
            chatButtons = buttons,
        });
        popup.showSequence = popupRoot.Add(Steps.Sequencer(
            Steps.Show(sheet.Transform), Steps.Scale(sheet.Transform, 0.6f, 0), Steps.Scale(sheet.Transform, 1, 0.25f, EaseKind.OutBack)));
        popup.hideSequence = popupRoot.Add(Steps.Sequencer(Steps.Scale(sheet.Transform, 0.6f, 0.15f), Steps.Hide(sheet.Transform)));
        sheet.SceneObject.SetActive(false);
        buttons.instantChatSelector = popup;
        // While the chooser is open the quick-chat button wears the close icon and is its one way shut.
        open.Clicked += () =>
        {
            if (popup.IsOpen)
                popup.Close();
            else
                buttons.OpenInstantChat();
        };
        return root;
    }

    public static SceneObject BuildTextBubble()
    {
        var text = Kit.Text("Text", TextStyle.Body with { Size = 40 }).Named("Text");
        // No wider than a home of the board, over which it hangs, so that it keeps off the track's middle arm, and no taller than a
        // line of words needs, so that it hangs over the home's rim rather than over the pawns waiting in it.
        var bubble = Bubble("TextBubble", 340, 124, Kit.Column(text).Pad(new Insets(Sizes.Gap, 0)));
        bubble.Add(new ChatBubble { text = text }).WithSequences(bubble);
        return bubble.SceneObject;
    }

    public static SceneObject BuildStickerBubble()
    {
        var image = Kit.New("Sticker", new RemoteImage { PreserveAspectOfPicture = true }).Size(180);
        var bubble = Bubble("StickerBubble", 250, 250, Kit.Stack("Frame", image).Size(200));
        bubble.Add(new ChatBubble { image = image }).WithSequences(bubble);
        return bubble.SceneObject;
    }

    private static Component Bubble(string name, float width, float height, Component contents)
    {
        // The tail points out below the bubble's darker edge, in that edge's colour, so that it reads as part of the slab.
        var tail = Kit.Box("Tail", Tone.Cream.Edge, 8).Size(48).At(Placement.Bottom, x: -width / 4, y: -TailOverhang);
        tail.Rect().LocalAngle = 45;
        var face = Kit.Card("Face", Tone.Cream, contents);
        face.Radius = 48;
        return Kit.Stack(name, tail, face).Size(width, height).With(new LayoutElement { FlexibleWidth = 0 });
    }

    private static void WithSequences(this ChatBubble bubble, Component root)
    {
        bubble.showSubsequence = root.Add(Steps.Sequencer(
            Steps.Show(root.Transform), Steps.Scale(root.Transform, 0.4f, 0), Steps.Scale(root.Transform, 1, 0.25f, EaseKind.OutBack)));
        bubble.hideSubsequence = root.Add(Steps.Sequencer(Steps.Scale(root.Transform, 0, 0.2f), Steps.Hide(root.Transform)));
    }

    private static Button MessageButton()
    {
        var button = Kit.SlabButton("QuickText", Tone.Neutral, Kit.Text("Label", TextStyle.Label)).Size(400, 104);
        button.Add(new ConfigurableButton { button = button, configurableText = true, buttonText = button.Label() });
        return button;
    }

    private static Button Emoji()
    {
        var picture = Kit.New("Picture", new RemoteImage { PreserveAspectOfPicture = true }).Size(StickerSize - Sizes.Gap);
        var button = Kit.Tappable("Sticker", picture).Size(StickerSize);
        button.Add(new InstantEmoji { button = button, remoteImage = picture });
        return button;
    }
}
