namespace Quorrel.Fx;

/// <summary>Scales the target, or only its toolkit sprite and not its children when <c>scaleSprite</c> is set.</summary>
public class NodeActionScaleTo : NodeAction
{
    private Vector3 initialScale;
    private Vector3 finalScale;
    private bool scaleSprite;
    private ToolkitSprite? sprite;

    public static NodeActionScaleTo Create(float duration, float scale, bool scaleSprite = false) =>
        NodeActionFactory.BuildNodeAction<NodeActionScaleTo>(duration, scale, scaleSprite);

    public static NodeActionScaleTo Create(float duration, float scaleX, float scaleY, bool scaleSprite = false, float scaleZ = 1) =>
        NodeActionFactory.BuildNodeAction<NodeActionScaleTo>(duration, scaleX, scaleY, scaleZ, scaleSprite);

    public override void Init(params object?[] args)
    {
        base.Init(Timing(args));
        var isUniform = args.Length == 3;
        var x = args.GetOrDefault(1, 0f);
        finalScale = isUniform ? new Vector3(x) : new Vector3(x, args.GetOrDefault(2, 0f), args.GetOrDefault(3, 0f));
        scaleSprite = args.GetOrDefault(isUniform ? 2 : 4, false);
    }

    protected override void FetchNodeProperties()
    {
        sprite = scaleSprite ? Target.GetComponent<ToolkitSprite>() : null;
        initialScale = sprite != null ? sprite.Scale : Target.LocalScale;
    }

    protected override void PerformActionLogic()
    {
        var scale = new Vector3(Blend(initialScale.X, finalScale.X), Blend(initialScale.Y, finalScale.Y), Blend(initialScale.Z, finalScale.Z));
        if (sprite != null)
        {
            sprite.Scale = scale;
        }
        else
        {
            Target.LocalScale = scale;
        }
    }
}
