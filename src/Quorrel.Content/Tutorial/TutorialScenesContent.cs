using Quorrel.Assets;
using Quorrel.Lobby;
using Quorrel.Scenes;

namespace Quorrel.Content;

/// <summary>
/// The two scripted tutorial scenes: the fox explains the table one speech bubble at a time, and marks on each timeline tell the scene
/// when a situation starts and ends.
/// </summary>
internal sealed class TutorialScenesContent : IContentModule
{
    /// <summary>Long enough to read a bubble of two lines.</summary>
    public const float BubbleSeconds = 3.5f;

    public void Register()
    {
        SceneLoader.Register(nameof(LudoTutorialNewbieScene), () => [BuildNewbieScene()]);
        SceneLoader.Register(nameof(LudoTutorialProtectorScene), () => [BuildProtectorScene()]);
    }

    private static SceneObject BuildNewbieScene()
    {
        var one = Situation("SituationOne", Board("4p"), "Tutorial.Newbie.Board", "Tutorial.Newbie.Six", "Tutorial.Newbie.Corridor");
        var two = Situation("SituationTwo", Board("2p"), "Tutorial.Newbie.Kill", "Tutorial.Newbie.Bridge", "Tutorial.Newbie.Win");
        var scene = new LudoTutorialNewbieScene
        {
            LobbySceneGroupAsset = new ScenesGroupAsset(ProjectSettings.LOBBY_SCENE_NAME),
            SituationOneTimeline = one.Root,
            SituationTwoTimeline = two.Root,
        };
        Play(one, "SituationOne", end: scene.SituationOneFinished);
        Play(two, "SituationTwo", end: scene.SituationTwoFinished, start: scene.SituationTwoStarted);
        return Stage(nameof(LudoTutorialNewbieScene), scene, one.Root, two.Root);
    }

    private static SceneObject BuildProtectorScene()
    {
        var story = Situation("ProtectorStory", Board("friends"), "Tutorial.Protector.Meet", "Tutorial.Protector.Rewards", "Tutorial.Protector.Energy");
        var scene = new LudoTutorialProtectorScene
        {
            GameSceneGroupAsset = new ScenesGroupAsset(ProjectSettings.GAME_SCENE_NAME),
            Timeline = story.Root,
        };
        Play(story, "ProtectorStory", end: scene.TimelineFinished);
        return Stage(nameof(LudoTutorialProtectorScene), scene, story.Root);
    }

    /// <summary>
    /// The table of the game whose room the player chose before the lesson, so that he learns on the board he is about to play on;
    /// Ludo's while no room has been chosen.
    /// </summary>
    private static string Board(string mode) =>
        ActiveContainer.ContainsService(typeof(ITutorialRoomProvider))
        && ActiveContainer.Get<ITutorialRoomProvider>().SelectedGameMode == nameof(Quorrel.Match.GameMode.Vevodiziv)
            ? $"Tutorial/vevodiziv_{mode}"
            : $"Modes/gamemode_{mode}";

    private static SceneObject Stage(string name, Scene scene, params SceneObject[] situations)
    {
        var root = new SceneObject(name);
        var canvas = Kit.Screen($"{name}Canvas", Kit.Night(), Kit.Rays(1500).At(Placement.Center, y: 200), PlayerBox());
        root.AddChild(canvas);
        foreach (var situation in situations)
        {
            situation.SetActive(false);
            canvas.AddChild(situation);
        }

        root.Add(scene);
        return root;
    }

    /// <summary>The player's own face and nickname at the top, as they will sit at the table.</summary>
    private static RectTransform PlayerBox()
    {
        var face = Kit.Avatar("Avatar", 140).With(new CanvasMask());
        var picture = Kit.New("AvatarImage", new AvatarRemoteImage { PreserveAspect = true }).Fill();
        face.SceneObject.AddChild(picture.SceneObject);
        picture.Transform.SetAsFirstSibling();
        var nickname = Kit.Nickname("Nickname", TextStyle.Heading).Tinted(Color.White).Outlined(Palette.Night).Left().Width(420);
        var box = Kit.Row(face, nickname).Named("TutorialPlayerBox").Gap(Sizes.Gap).At(Start(Placement.TopLeft), Sizes.Margin, Sizes.Margin);
        box.Add(new Quorrel.Application.Tutorial.TutorialPlayerBox { textNickname = nickname, avatarRemoteImage = picture });
        return box.Rect();
    }

    /// <summary>A board in the middle, the fox below it, and its bubbles, of which the timeline shows one at a time.</summary>
    private static (SceneObject Root, SceneObject[] Bubbles) Situation(string name, string board, params string[] bubbleKeys)
    {
        var bubbles = bubbleKeys.Select(key => Bubble(key).Hidden()).ToArray();
        var stage = Kit.Stack(name,
            Kit.Icon(Art.Sprite(board), 720).Named("Board").At(Placement.Center, y: 260),
            Kit.Icon(Icons.Fox, 300).Named("Guide").At(Start(Placement.BottomLeft), 60, 120),
            Kit.Stack("Bubbles", [.. bubbles]).Size(760, 320).At(Placement.Bottom, Kit.RightToLeft ? -110 : 110, 440)).Fill();
        return (stage.SceneObject, [.. bubbles.Select(bubble => bubble.SceneObject)]);
    }

    /// <summary>The corner on the side where the player's language begins a line.</summary>
    private static Placement Start(Placement left) => Kit.RightToLeft ? left.Mirrored() : left;

    private static Slab Bubble(string key) =>
        Kit.Card(key[(key.LastIndexOf('.') + 1)..], Tone.Cream, Kit.Label(key, TextStyle.Body with { Size = 44 }).Tinted(Palette.Ink).Fill(Sizes.Wide))
            .Fill()
            .With(new PopIn());

    private static void Play((SceneObject Root, SceneObject[] Bubbles) situation, string name, Action end, Action? start = null)
    {
        var timeline = new Timeline(name);
        if (start is not null)
        {
            timeline.Call(0, start);
        }

        for (var i = 0; i < situation.Bubbles.Length; i++)
        {
            timeline.Add(new ActivationTrack { Target = situation.Bubbles[i] }.During(i * BubbleSeconds, (i + 1) * BubbleSeconds));
        }

        timeline.Call(situation.Bubbles.Length * BubbleSeconds, end);
        situation.Root.Add(new TimelineDirector { Timeline = timeline });
    }
}
