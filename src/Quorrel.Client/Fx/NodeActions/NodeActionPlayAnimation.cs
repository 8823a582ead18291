namespace Quorrel.Fx;

/// <summary>Plays a clip player's default clip, backwards when reversed, and ends when the clip does.</summary>
public class NodeActionPlayAnimation : NodeAction
{
    private ClipPlayer? animation;

    public static NodeActionPlayAnimation Create(ClipPlayer animation) => NodeActionFactory.BuildNodeAction<NodeActionPlayAnimation>(animation);

    public override void Init(params object?[] args)
    {
        base.Init(1f);
        animation = args.GetOrDefault<ClipPlayer>(0);
    }

    public override void Cleanup()
    {
        animation = null;
        base.Cleanup();
    }

    public override void Run()
    {
        base.Run();
        if (animation != null)
        {
            animation.SetNormalizedTime(Reverse ? 1 : 0);
            animation.SetSpeed(Reverse ? -1 : 1);
            animation.Play();
        }
    }

    public override bool ActionHasEnded() => animation == null || !animation.IsPlaying;

    protected override void PerformActionLogic()
    {
    }
}
