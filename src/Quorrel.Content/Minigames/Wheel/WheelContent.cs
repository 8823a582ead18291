/*
 * Hands registration of the prize wheel over to PrizeWheelTemplate.Register.
 */
namespace Quorrel.Content;

internal sealed class WheelContent : IContentModule
{
    public void Register() => PrizeWheelTemplate.Register();
}
