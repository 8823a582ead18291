using Button = Quorrel.UI.Button;

namespace Quorrel.MatchView.Legacy;

/// <summary>On the older match, a tap on a seated player's picture opens his profile, as the older screens' pictures do.</summary>
public sealed class PlayerBoxProfileOpener : Actor
{
    internal PlayerBox box = null!;
    internal Button button = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        button.Clicked += OpenProfile;
    }

    private void OpenProfile()
    {
        if (box.IsEnabled && box.KorvaneId > 0)
        {
            GameClient.Current?.RequestUserProfile(box.KorvaneId);
        }
    }
}
