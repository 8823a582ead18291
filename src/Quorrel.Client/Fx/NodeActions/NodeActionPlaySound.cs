namespace Quorrel.Fx;

public class NodeActionPlaySound : NodeAction
{
    private string sound = "";
    private bool common;

    public static NodeActionPlaySound Create(string sound, bool common = false) =>
        NodeActionFactory.BuildNodeAction<NodeActionPlaySound>(sound, common);

    public override void Init(params object?[] args)
    {
        base.Init();
        sound = args.GetOrDefault<string>(0) ?? "";
        common = args.GetOrDefault(1, false);
    }

    protected override void PerformActionLogic() => AudioManager.Current?.PlaySound(sound, common, -1, true);
}
