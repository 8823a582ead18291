/*
 * Runs a chain of spoken popups, one chain for each closed T. Speak queues the message while a T
 * popup is open and otherwise passes it to SpeakNow, which waits out the show delay before
 * SpeakNowInternal replaces the popup. The new popup receives its message through Init;
 * IntroTween, which needs that message, then schedules the voice and the automatic Close. When a
 * popup dies, OnDie takes the next message from the queue, so the chain advances through popup
 * deaths.
 */
using Quorrel.Fx;

namespace Quorrel.UI;

/// <summary>A speaker that says one message at a time in a legacy game scene, with a voice and a lifetime; later messages wait their turn.</summary>
public abstract class Announcer<T> : Popup where T : Announcer<T>
{
    private const float VoiceDelay = 0.8f;
    private const float DimAlpha = 0.6f;

    /// <summary>
    /// A static field of a generic type exists once per T, so messages for one speaker class never
    /// wait behind those of another.
    /// </summary>
    private static readonly Queue<EPendingMessage> pendingMessages = [];

    private ToolkitSprite? spriteDude;
    private Transform? speakerPanel;
    private CanvasText? labelMessage;

    public EPendingMessage? Message { get; private set; }

    /// <summary>Set once the outro has run its pre-destroy step.</summary>
    public bool OutroIsDestroyed { get; private set; }

    public static void Speak(
        string message, string? audio = null, bool showDude = true, bool applyDim = true, bool eatInput = true,
        Transform? speakerPosition = null, Action? onStartShow = null, float audioVolume = 1, float showDelay = 0, float lifeTime = 3,
        Action<T>? onOpen = null, Action<T>? onClose = null) =>
        Speak(new EPendingMessage(message, audio ?? "", audioVolume, showDelay, lifeTime, showDude, applyDim, eatInput, speakerPosition,
            onStartShow, onOpen, onClose));

    /// <summary>Says the message now, or after the one on screen; outside a game scene it is dropped.</summary>
    public static void Speak(EPendingMessage msg)
    {
        if (GameController.Current is null || CurrentScene is not { BaseScene.IsGame: true } scene)
        {
            return;
        }

        if (scene.FindPopup<T>() != null)
        {
            pendingMessages.Enqueue(msg);
        }
        else
        {
            SpeakNow(msg);
        }
    }

    public static void SpeakNow(EPendingMessage msg)
    {
        if (GameController.Current is null || CurrentScene is not BaseGameScene scene)
        {
            return;
        }

        // Runs before the delay, not when the popup appears: with a ShowDelay of 2 it fires about
        // two seconds ahead of the popup.
        msg.OnStartShow?.Invoke();
        if (msg.ShowDelay > 0)
        {
            scene.RunAction(NodeActionDelay.Create(msg.ShowDelay).OnEnd(_ => SpeakNowInternal(msg, scene, ProjectSettings.GetGameName())));
        }
        else
        {
            SpeakNowInternal(msg, scene, ProjectSettings.GetGameName());
        }
    }

    public static void SpeakNowInternal(EPendingMessage msg, Node scene, string gameName)
    {
        // SpeakNow can be called without passing through the queue, so a T popup may still be open
        // here and is closed first.
        scene.ClosePopup<T>();
        scene.OpenPopupGame<T>(popup => popup?.Init(msg));
    }

    public virtual void Init(EPendingMessage msg)
    {
        Message = msg;
        labelMessage?.Text = msg.Message;
        applyDim = msg.ApplyDim;
        EatInput = msg.EatInput;
        // Without a given position the panel stays where the template put it.
        if (msg.SpeakerPosition != null && speakerPanel != null)
        {
            speakerPanel.Position = msg.SpeakerPosition.Position;
        }

        spriteDude?.SceneObject.SetActive(msg.ShowDude);
    }

    /// <summary>Any tap closes it.</summary>
    public override bool CheckOutside(Vector2 position) => true;

    public override void AddDim()
    {
        IsOpening = true;
        // The final opacity is baked into the texture, which leaves the renderer's own alpha free
        // to start at 0 and carry the fade.
        var texture = Texture.Solid(new Color(10 / 255f, 10 / 255f, 10 / 255f, DimAlpha));
        var dim = new SceneObject("DimFade");
        dim.Transform.SetParent(Transform.Parent);
        var renderer = dim.Add(new SpriteRenderer
        {
            Sprite = Sprite.Create(texture, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f)),
            SortingLayer = spriteDude?.SortingLayer ?? SortingLayers.Default,
            SortingOrder = defaultZ - 1,
        });
        renderer.Color = renderer.Color.WithAlpha(0);
        Dim = dim;
        var extents = Cam?.ScreenExtents.Size ?? Display.Size;
        dim.Transform.Position = new Vector3(0, 0, -1);
        dim.Transform.LocalScale = new Vector3(extents.X, extents.Y, 1);
        // If the action cannot start, its end callback will not clear IsOpening, so the flag is
        // cleared by hand below.
        if (!dim.GetOrAddComponent<Node>().RunAction(NodeActionFadeIn.Create(0.4f).OnEnd(_ => IsOpening = false)))
        {
            IsOpening = false;
        }
    }

    public override void IntroTween()
    {
        base.IntroTween();
        if (Message is not { } msg)
        {
            return;
        }

        if (!string.IsNullOrEmpty(msg.Audio) && msg.AudioVolume > 0)
        {
            // A tap can close the popup during this delay, hence the IsClosing test inside the
            // callback.
            RunAction(NodeActionDelay.Create(VoiceDelay).OnEnd(_ =>
            {
                if (!IsClosing)
                {
                    GameClient.Current?.Shouter?.Shout(msg.Audio, volume: msg.AudioVolume);
                }
            }), (SceneObject?)null);
        }

        msg.OnOpen?.Invoke((T)this);
        // Counted from the intro, not from the voice: with the default lifetime of 3, a voice
        // starting at 0.8 has 2.2 seconds before Close.
        CallLater(Close, msg.LifeTime);
    }

    public override void OutroTween()
    {
        // Subscribed before the base outro starts, so the flag is set even if that outro finishes
        // at once.
        OnPreDestroy += _ => OutroIsDestroyed = true;
        base.OutroTween();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        spriteDude = GetChildSprite("SpriteDude");
        labelMessage = GetChildWidget<CanvasText>("LabelMessage");
        speakerPanel = GetChildTransform("SpeakerPanel");
    }

    protected override void OnDie()
    {
        // One message is taken per dying popup. In a game scene its OnStartShow therefore runs
        // before this popup's OnClose.
        if (pendingMessages.TryDequeue(out var next))
        {
            SpeakNow(next);
        }

        Message?.OnClose?.Invoke((T)this);
        base.OnDie();
    }

    /// <summary>One message to say.</summary>
    public readonly record struct EPendingMessage(
        string Message, string Audio, float AudioVolume, float ShowDelay, float LifeTime, bool ShowDude, bool ApplyDim, bool EatInput,
        Transform? SpeakerPosition, Action? OnStartShow, Action<T>? OnOpen, Action<T>? OnClose);
}
