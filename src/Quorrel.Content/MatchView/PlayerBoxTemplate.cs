using Quorrel.Assets;
using Quorrel.Chat;
using Quorrel.Content.Chat;
using Quorrel.Content.Match;
using Quorrel.Content.Voice;
using Quorrel.MatchView;
using Quorrel.Pawns;
using Quorrel.UI;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Content.MatchView;

/// <summary>
/// One seat at the board: the portrait in its countdown ring, the name above a dark tray and the dice in the tray. Seats on the right
/// are mirrored, with the portrait on the outside.
/// </summary>
internal static class PlayerBoxTemplate
{
    public static readonly Vector2 BoxSize = new(510, 210);
    private const float RingSize = 188;
    private const float FaceSize = 150;
    private static readonly Vector2 TraySize = new(300, 124);
    // Below the board a bubble stands over the home's rim, above its pawns; above the board it hangs close under its seat, over
    // the board's frame, so that it too keeps off the pawns of the home under it.
    private const float BubbleClearance = 30;
    private const float TopBubbleClearance = 0;
    private const float NameHeight = 56;

    /// <param name="mirrored">The portrait stands on the right.</param>
    /// <param name="atTheTop">The seat is above the board, so what it shows over the board hangs below it.</param>
    public static PlayerBox Build(int index, GameMode mode, bool mirrored, bool atTheTop = false)
    {
        var isMain = index == 0;
        var sideBottom = mirrored ? Placement.BottomRight : Placement.BottomLeft;
        var acrossTop = mirrored ? Placement.TopLeft : Placement.TopRight;
        var acrossBottom = mirrored ? Placement.BottomLeft : Placement.BottomRight;

        var ring = Kit.Ring("TimerRing", Tone.Go.Face, thickness: 14).Size(RingSize);
        ring.FillAmount = 0;
        var zoneRing = Kit.Disc("ZoneRing", Color.White).Size(FaceSize + 16);
        var picture = Kit.New("Picture", new AvatarRemoteImage { Sprite = Icons.Face(index), PreserveAspect = true, RaycastTarget = false, UseParentTransformValues = true }).Size(FaceSize * 1.3f);
        var face = Kit.Disc("Face", Palette.Cream).Size(FaceSize).Over(picture).With(new CanvasMask());
        var teamA = Kit.Badge("TeamA", Tone.Team(0)).Size(52).At(Placement.BottomRight, 0, 0).Over(Kit.Label("Match.TeamA", TextStyle.Caption with { Size = 28 }).Tinted(Color.White)).Hidden();
        var teamB = Kit.Badge("TeamB", Tone.Team(1)).Size(52).At(Placement.BottomRight, 0, 0).Over(Kit.Label("Match.TeamB", TextStyle.Caption with { Size = 28 }).Tinted(Color.White)).Hidden();
        var avatar = Kit.Stack("Avatar", ring, zoneRing, face, teamA, teamB).Size(RingSize).At(sideBottom, 4, 8);
        var boxAvatar = avatar.SceneObject.Add(new PlayerBoxAvatar { teamAIndicator = teamA.SceneObject, teamBIndicator = teamB.SceneObject });
        var pets = PetSkillTemplate.AddTo(avatar, mirrored);

        var nickname = Kit.Nickname("Nickname", TextStyle.Label).Size(TraySize.X, NameHeight);
        var nameRow = Kit.Stack("NameContainer", nickname).Size(TraySize.X, NameHeight).At(acrossTop, 8, 0);

        var tray = Kit.Box("Tray", Palette.Night.WithAlpha(0.72f), 40).Size(TraySize.X, TraySize.Y).At(acrossBottom, 8, 16);
        var diceButton = Kit.Tappable("DiceButton").Size(TraySize.X, TraySize.Y);
        tray.Over(diceButton);

        var root = Kit.Stack($"PlayerBox{index}", avatar, nameRow, tray).Size(BoxSize.X, BoxSize.Y);
        var group = root.SceneObject.Add(new CanvasGroup { Alpha = 0 });

        // The dice are drawn in the world, over the tray.
        var dice = ActiveContainer.Instantiate(DiceTemplates.Of(mode), diceButton.Transform);
        dice.Transform.LocalPosition = Vector3.Zero;
        dice.Transform.LocalScale = new Vector3(0.8f);
        var roller = dice.GetComponent<DiceRollManager>()!;
        roller.IsMainPlayer = isMain;
        var glow = DiceGlowSkeleton.AddUnder(dice, mode == GameMode.Ludo ? 1 : 2);
        roller.diceButtons.Add(diceButton);
        diceButton.Clicked += roller.ClickRollDicesAsLocalPlayer;

        // In the name's own place, and centred as the name is, when it stands for the name; the rack is as wide as the dice on it.
        var stackPlace = Kit.Stack("DiceStackPlace").Size(TraySize.X, NameHeight).At(acrossTop, 8, 0);
        root.Over(stackPlace);
        var stackView = ActiveContainer.Instantiate(PackagedResources.Load<Template>("Match/Dice/Stack")!, stackPlace);
        ((RectTransform)stackView.Transform).Height(NameHeight).At(Placement.Center);
        stackView.SetActive(false);
        var stack = root.SceneObject.Add(new PlayerBoxDiceStack { diceStackView = stackView.GetComponent<DiceStackView>() });

        var (textBubble, stickerBubble) = Bubbles(root, mirrored, atTheTop);
        pets.petRewardsToastLayout = PetRewardToasts(root, mirrored, atTheTop);
        // The pet's badge on the portrait's corner lies over the ring.
        var badge = avatar.Transform.Find("PetSkill")?.Find("SkillIcon")?.SceneObject.GetComponent<Graphic>();
        var countdown = avatar.SceneObject.Add(new CountdownTimerView { timerImage = ring, useWarningSFX = isMain, discCovers = badge is null ? [] : [badge] });
        var timer = avatar.SceneObject.Add(new PlayerBoxTimer { timer = countdown });
        var colors = root.SceneObject.Add(new PlayerColorAdder
        {
            playerColorsDefinition = BoardLook.PlayerColors,
            colorsGroup = [new PlayerColorAdder.ToColorList { ImagesToPaint = [zoneRing], ColorId = "Face" }],
        });

        PlayerBox box = isMain ? new PlayerBoxMainPlayer() : new PlayerBox();
        box.nicknameText = nickname;
        box.nicknameContainer = nameRow.SceneObject;
        box.diceGlows = [glow];
        box.playersColorsDefinition = BoardLook.PlayerColors;
        box.avatarImage = picture;
        box.textBubble = textBubble;
        box.stickerBubble = stickerBubble;
        box.playerBoxAvatar = boxAvatar;
        box.boxTimer = timer;
        box.diceRollManager = roller;
        box.colorAdder = colors;
        box.diceStack = stack;
        box.transparencyGroup = group;
        box.diceTransform = dice.Transform;
        box.petSkillManager = pets;
        root.SceneObject.Add(box);

        // After the box: the seat's voice finds the box on its own object when it wakes, once the seat has its player.
        VoiceSeatTemplate.AddTo(root.SceneObject, avatar, FaceSize, mirrored);
        if (box is PlayerBoxMainPlayer main)
        {
            // Under the tray, pointing up at the dice, clear of the name above and of the neighbouring seat.
            var arrow = Kit.Icon(Icons.Down, 64).Named("DiceArrow").Tinted(Palette.Gold).At(Placement.Bottom, 0, -46);
            arrow.Rect().LocalAngle = 180;
            tray.Over(arrow.Pulsing());
            arrow.SceneObject.SetActive(false);
            main.arrowIndicator = arrow.SceneObject;

            // Below the seat, in the middle of the screen, between the auto-move switch and the chat button.
            var reRoll = ReRollTemplate.AddTo(root, roller);
            var toScreenMiddle = (GameSceneTemplate.ScreenWidth / 2) - Sizes.Tight - BoxSize.X;
            ((RectTransform)reRoll.Transform).At(Placement.BottomRight, -(ReRollTemplate.Size.X / 2) - toScreenMiddle, -ReRollTemplate.Size.Y - 20);
            main.reRollObject = reRoll;
        }

        root.SceneObject.SetActive(false);
        return box;
    }

    /// <summary>The pet's reward toasts stack up from the portrait's side of the seat, away from the seat and over the board.</summary>
    private static Pets.PetRewardsToastLayout PetRewardToasts(RectTransform root, bool mirrored, bool atTheTop)
    {
        var toasts = (RectTransform)ActiveContainer.Instantiate(PackagedResources.Load<Template>(PetRewardToastsTemplate.Path)!, root).Transform;
        var place = (atTheTop, mirrored) switch
        {
            (true, true) => Placement.TopRight,
            (true, false) => Placement.TopLeft,
            (false, true) => Placement.BottomRight,
            (false, false) => Placement.BottomLeft,
        };
        toasts.At(place, 4, BoxSize.Y + Sizes.Tight).Align(atTheTop ? Placement.Top : Placement.Bottom);
        return toasts.GetComponent<Pets.PetRewardsToastLayout>()!;
    }

    private static (ChatBubble Text, ChatBubble Sticker) Bubbles(RectTransform root, bool mirrored, bool atTheTop)
    {
        ChatBubble Place(string path)
        {
            var bubble = ActiveContainer.Instantiate(PackagedResources.Load<Template>(path)!, root);
            // The bubble stands clear of the seat, on the board's side: above a seat below the board, so that its tail ends over the
            // pet's chip on the portrait, which counts the kills; below a seat above the board, with its tail turned up to the seat,
            // as above it the bubble would slide under the header's counters.
            var rect = (RectTransform)bubble.Transform;
            var place = (atTheTop, mirrored) switch
            {
                (true, true) => Placement.BottomRight,
                (true, false) => Placement.BottomLeft,
                (false, true) => Placement.TopRight,
                (false, false) => Placement.TopLeft,
            };
            rect.At(place, 40, -(rect.SizeDelta.Y + (atTheTop ? TopBubbleClearance : BubbleClearance)));
            if (rect.Find("Tail") is RectTransform tail)
            {
                // The tail leans to the portrait's side, which on a mirrored seat is the right.
                var x = mirrored ? -tail.AnchoredPosition.X : tail.AnchoredPosition.X;
                tail.At(atTheTop ? Placement.Top : Placement.Bottom, x, -QuickChatTemplates.TailOverhang);
            }

            bubble.SetActive(false);
            return bubble.GetComponent<ChatBubble>()!;
        }

        return (Place(QuickChatTemplates.TextBubblePath), Place(QuickChatTemplates.StickerBubblePath));
    }
}
