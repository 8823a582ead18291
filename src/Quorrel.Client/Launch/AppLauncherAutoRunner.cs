namespace Quorrel.Launch;

/// <summary>Launches the app from a scene that is opened on its own. Never put it beside a <see cref="LaunchScene"/>.</summary>
public sealed class AppLauncherAutoRunner : SceneBehaviour
{
    protected override void WhenCreated() => AppLauncher.Launch();
}
