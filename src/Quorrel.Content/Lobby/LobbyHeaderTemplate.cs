using Quorrel.Lobby;

namespace Quorrel.Content;

/// <summary>The lobby's header: for now the energy bar, on the right as in the rest of the header's row.</summary>
internal static class LobbyHeaderTemplate
{
    public static SceneObject BuildEnergyBar()
    {
        var current = Kit.Text("CurrentEnergy", TextStyle.Label).Saying("0");
        var max = Kit.Text("MaxEnergy", TextStyle.Label).Saying("0");
        var cooldown = Kit.Text("Cooldown", TextStyle.Caption).Saying("00:00:00");
        var slider = Kit.ProgressBar("EnergySlider", Palette.Gold, height: 14);
        var numbers = Kit.Row(current, Kit.Text("Slash", TextStyle.Label).Saying("/"), max).Named("DefaultMode").Gap(2);
        var infinite = Kit.Text("InfiniteMode", TextStyle.Heading).Saying("∞");
        var pill = Kit.Pill("EnergyPill", Icons.Energy, Kit.Text("Spacer", TextStyle.Label), numbers, infinite);
        var timer = Kit.Stack("Timer", cooldown.Fill()).Size(220, 40);
        var bar = Kit.Column(pill, slider.Width(200), timer).Named("EnergyBar").Gap(4).Width(250);

        bar.SceneObject.Add(new EnergyController
        {
            currentEnergyText = current,
            maxEnergyText = max,
            cooldownText = cooldown,
            defaultMode = numbers.SceneObject,
            infiniteMode = infinite.SceneObject,
            timer = timer.SceneObject,
            energySlider = slider,
        });
        infinite.SceneObject.SetActive(false);
        return bar.SceneObject;
    }
}
