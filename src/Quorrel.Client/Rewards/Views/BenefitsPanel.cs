using KorvaneLib.Core;

namespace Quorrel.Rewards;

/// <summary>Draws one cell for each reward, three to a row.</summary>
public class BenefitsPanel : Actor
{
    internal Template benefitItemTemplate = null!;
    internal Transform benefitsContainer = null!;

    private readonly BenefitReceived benefitReceived = new();

    // A part of a view's template is not injected: it asks the container when it needs the bus.
    private static ISignalBus SignalBus => ActiveContainer.Get<ISignalBus>();

    public void DrawRewards(IReadOnlyList<Benefit> benefits)
    {
        for (var i = 0; i < benefits.Count; i++)
        {
            var cell = benefitItemTemplate.Instantiate(benefitsContainer);
            cell.Name = $"Benefit{i}";
            if (cell.GetComponent<BenefitItem>() is not { } item)
                continue;

            var benefit = benefits[i];
            var value = benefit.BenefitType switch
            {
                BenefitTypeEnum.Graphic => benefit.GraphicValue,
                BenefitTypeEnum.Int => benefit.IntValue.ToStringLocaleShortened(),
                BenefitTypeEnum.String => benefit.StringValue,
                BenefitTypeEnum.Double => ((float)benefit.DoubleValue).ToStringLocale(0),
                _ => "",
            };
            benefitReceived.BenefitDesc = ((IGive)benefit).GiveDesc;
            SignalBus.Publish(benefitReceived);
            item.Draw(benefit.Description, value).Forget();
        }
    }
}
