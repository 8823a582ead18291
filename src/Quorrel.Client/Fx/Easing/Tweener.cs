namespace Quorrel.Fx;

// TODO(fx): the easing functions themselves.
public static partial class Tweener
{
    public enum EasingFunction
    {
        Step,
        Linear,
        Sine,
        Expo,
        Circ,
        Quad,
        Cubic,
        Quart,
        Quint,
        Elastic,
        Bounce,
        Back,
    }
}
