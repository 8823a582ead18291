namespace Quorrel.Content;

/// <summary>
/// Shows another object exactly while this one is shown: a dim laid out before a panel, so that it draws under it, still comes and
/// goes with the panel that the game shows and hides.
/// </summary>
internal sealed class ShowsWith(SceneObject other) : SceneBehaviour
{
    protected override void WhenEnabled() => other.SetActive(true);

    protected override void WhenDisabled() => other.SetActive(false);
}
