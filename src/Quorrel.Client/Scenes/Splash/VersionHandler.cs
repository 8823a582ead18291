namespace Quorrel.Scenes;

/// <summary>Shows the version and the build number, as in 2.4.1(306).</summary>
public class VersionHandler : Actor
{
    internal CanvasText label = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        label.Text = Shown;
    }

    /// <summary>
    /// The version as a player reads it, on every screen that shows him one: the build tag with its environment stays in the logs and
    /// the device report, where support reads it.
    /// </summary>
    public static string Shown => $"{ProjectSettings.GetBundleVersion()}({ProjectSettings.BuildSettings.BuildNumber})";
}
