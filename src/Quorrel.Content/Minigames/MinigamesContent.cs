namespace Quorrel.Content;

internal sealed class MinigamesContent : IContentModule
{
    public void Register() => PopupMiniGameTemplate.Register();
}
