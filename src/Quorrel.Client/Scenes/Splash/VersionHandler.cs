namespace Quorrel.Scenes;

/// <summary>Shows the version and the build number, as in 2.4.1(306).</summary>
public class VersionHandler : Actor
{
    internal CanvasText label = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        label.Text = $"{ProjectSettings.GetBundleVersion()}({ProjectSettings.BuildSettings.BuildNumber})";
    }
}
