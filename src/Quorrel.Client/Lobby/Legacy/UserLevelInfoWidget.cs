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
            // The shader fills from the left; a bar that fills from the right, away from its star in a language written so, is drawn
            // as its empty part in the track's colour over the full bar, as the sliders do.
            var fromTheRight = Locales.CI.TextInfo.IsRightToLeft;
            var filled = user.NextLevelPct / 100f;
            shader.SetParam(new CustomParam(ShaderProperty.Progress, ParamType.Float, fromTheRight ? 1 - filled : filled));
            if (UseDefaultColors)
            {
                var (bar, track) = (LEVEL_BAR_PRIMARY_COLOR, Color.White);
                shader.SetParam(new CustomParam(ShaderProperty.FirstColor, ParamType.Color, fromTheRight ? track : bar));
                shader.SetParam(new CustomParam(ShaderProperty.SecondColor, ParamType.Color, fromTheRight ? bar : track));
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
