using KorvaneLib.Core;
using Quorrel.Application.Shouter;
using Quorrel.Fx;
using Quorrel.Lobby;
using Quorrel.Missions;
using Quorrel.UI;

namespace Quorrel.Rewards;

/// <summary>The new level, how the energy bar grew, and what the level brings.</summary>
public class LevelUpPopup : BaseUIView
{
    public const string CLOSE_COMPLETION_SOURCE = "CloseCompletionSource";
    public const string LEVEL_UP_MODEL = "LevelUpModel";
    public const string LAST_MAX_ENERGY = "LastMaxEnergy";
    public const string CURRENT_MAX_ENERGY = "CurrentMaxEnergy";
    public const string LEVEL = "Level";
    public const int NUMBER_OF_ITEMS_PER_ROW = 3;
    public const int TOP_PADDING = 20;

    internal CanvasText levelText = null!;
    internal CanvasText currentMaxEnergyText = null!;
    internal CanvasText newMaxEnergyText = null!;
    internal SceneObject maxEnergyPanel = null!;
    internal UI.Button claimButton = null!;
    internal BenefitsPanel benefitsPanel = null!;
    internal CellLayoutGroup benefitsGrid = null!;

    [InjectionPoint] private readonly ServiceBridge<ISoundManager> sounds = null!;

    private readonly ViewConfirmSignal viewConfirmSignal = new();
    private readonly TriggerAtomSignal triggerAtomSignal = new() { Atom = "vantle.selectClaimRewards" };
    private FrameTaskSource? closeCompletionSource;
    private bool closing;

    public override FrameTask Initialize(Dictionary<string, object?>? parameters)
    {
        sounds.Service.PlaySound(DuroredShouterKeys.PlayerLevelUp);
        closeCompletionSource = parameters?.GetValueOrDefault(CLOSE_COMPLETION_SOURCE) as FrameTaskSource;
        var model = parameters?.GetValueOrDefault(LEVEL_UP_MODEL) as LevelUp;
        var lastMax = Convert.ToInt64(parameters?.GetValueOrDefault(LAST_MAX_ENERGY) ?? 0L, System.Globalization.CultureInfo.InvariantCulture);
        var currentMax = Convert.ToInt64(parameters?.GetValueOrDefault(CURRENT_MAX_ENERGY) ?? 0L, System.Globalization.CultureInfo.InvariantCulture);
        var level = Convert.ToInt64(parameters?.GetValueOrDefault(LEVEL) ?? 0L, System.Globalization.CultureInfo.InvariantCulture);
        var benefits = model?.Benefits ?? [];

        levelText.Text = level.ToStringLocaleShortened();
        var energy = benefits.FirstOrDefault(benefit => benefit.Description is BenefitDesc.PetMaxEnergy or BenefitDesc.PetMaxEnergyUpAndRefill);
        maxEnergyPanel.SetActive(energy is not null && lastMax != currentMax);
        if (energy is not null)
        {
            currentMaxEnergyText.Text = lastMax.ToStringLocaleShortened();
            newMaxEnergyText.Text = currentMax.ToStringLocaleShortened();
        }

        List<Benefit> rewards = [.. benefits.Where(benefit => benefit.Description is not (BenefitDesc.PetMaxEnergy or BenefitDesc.PetMaxEnergyUpAndRefill))];
        benefitsPanel.SceneObject.SetActive(rewards.Count > 0);
        if (rewards.Count > NUMBER_OF_ITEMS_PER_ROW)
            benefitsGrid.Padding = benefitsGrid.Padding with { Top = TOP_PADDING };

        if (rewards.Count > 0)
        {
            viewConfirmSignal.Benefits = rewards;
            benefitsPanel.DrawRewards(rewards);
        }

        return base.Initialize(parameters);
    }

    public void Claim()
    {
        if (!closing)
            Close().Forget();
    }

    public override void OnInputOutOfView()
    {
    }

    public override bool OnBackButtonPressed()
    {
        Claim();
        return true;
    }

    protected override void OnDie()
    {
        claimButton.RemoveClickListeners();
        base.OnDie();
    }

    private async FrameTask Close()
    {
        closing = true;
        viewConfirmSignal.CurrencyType = CurrencyType.None;
        busSignal.Service.Publish(viewConfirmSignal);
        await Quit();
        busSignal.Service.Publish(triggerAtomSignal);
        closeCompletionSource?.TrySetResult();
    }
}
