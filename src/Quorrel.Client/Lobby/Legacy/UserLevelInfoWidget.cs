using Quorrel.LegacyUI;
using Quorrel.Fx;
using static Quorrel.Fx.CustomShader;

namespace Quorrel.Lobby;

/// <summary>The local player's level on its star, the bar towards the next one and the experience, kept up with the player.</summary>
public class UserLevelInfoWidget : LocalPlayerWidget
{
    public static readonly Color LEVEL_BAR_PRIMARY_COLOR = new(132 / 255f, 201 / 255f, 252 / 255f, 1);

    private CustomShader? barShader;

    public bool UseDefaultColors { get; init; } = true;

    public long LastExperience { get; private set; } = -1;

    protected override void OnStart()
    {
        base.OnStart();
        GetChildSceneObject("LabelExpAdded")?.SetActive(false);
        ListenToPlayer();
        Refresh();
    }

    protected override void OnPlayerUpdated(bool animate, bool particles) => Refresh();

    private void Refresh()
    {
        if (gameClient?.Player.UserVariables is not { } user)
            return;
        GetChildLabel("levelStarLabel")?.Text = user.Level.ToStringLocale();
        if ((barShader ??= GetChildWidget<CustomShader>("levelBarBar")) is { } shader)
        {
            shader.SetParam(new CustomParam(ShaderProperty.Progress, ParamType.Float, user.NextLevelPct / 100f));
            if (UseDefaultColors)
            {
                shader.SetParam(new CustomParam(ShaderProperty.FirstColor, ParamType.Color, LEVEL_BAR_PRIMARY_COLOR));
                shader.SetParam(new CustomParam(ShaderProperty.SecondColor, ParamType.Color, Color.White));
            }

            shader.Dirty = true;
        }

        GetChildLabel("LabelTotalPoints")?.Text = user.UserPoints.ToStringLocale();
        GetChildLabel("LabelNextLevel")?.Text = user.LevelPointsMax.ToStringLocale();

        // The first look only remembers the experience, so that nothing is announced as the lobby opens.
        if (user.UserPoints != LastExperience)
        {
            if (LastExperience != -1 && user.UserPoints - LastExperience > 0)
                gameClient.OpenPopupCurrencyAdded(CurrencyType.Exp, (int)(user.UserPoints - LastExperience));
            LastExperience = user.UserPoints;
        }

        GetChildLabel("levelUpPercentage")?.Text = LocalesExtensions.Percentage(user.NextLevelPct / 100.0);
    }
}
