namespace Quorrel.Fx;

/// <summary>The stored form of a tween sequence's steps.</summary>
public static partial class TweenData
{
    public enum TwType
    {
        Color,
        Fade,
        Show,
        Hide,
        Move,
        LocalMove,
        Scale,
        Rotate,
        LocalRotate,
        LookAt,
        ShakePosition,
        ShakeRotation,
        ShakeScale,
        PunchPosition,
        PunchRotation,
        PunchScale,
        MoveToTarget,
        AnchorPosition,
        Text,
        ScaleX,
        ScaleY,
    }

    /// <summary>Which target a colour, fade, text, show or hide step uses. Every other step uses the transform.</summary>
    public enum TgtType
    {
        Transform,
        SpriteRenderer,
        Image,
        CanvasGroup,
        RichText,
        RichTextUI,
    }

    /// <summary>What a step does. Each kind reads only its own few fields.</summary>
    public sealed class SequenceAction
    {
        public TwType tweenType;
        public EaseKind easeType = EaseKind.Linear;
        public Vector3 positionOffset;
        public Transform? targetPosition;
        public Vector2 anchorPosition;
        public Vector3 targetRotation;
        public Vector3 targetLookAt;
        public float targetScale = 1;
        public Color endColor = Color.White;
        public float fadeValue;

        public float strength = 1;
        public int vibrato = 10;
        public float randomness = 90;
        public bool snapping = true;
        public bool fadeOut = true;

        public Vector3 punch = Vector3.One;
        public int pVibrato = 10;
        public float elasticity = 1;
        public bool pSnapping = true;

        public string newText = "";
        public WorldText? replaceText;
        public CanvasText? replaceTextUI;
        public ScrambleKind scrambleMode;
    }
}
