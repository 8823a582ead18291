/*
 * Registers the toast manager's template and, under its own name, each notice icon that
 * ToastTemplates lists.
 */
using Quorrel.UI;

namespace Quorrel.Content;

internal sealed class ToastsContent : IContentModule
{
    public void Register()
    {
        PackagedResources.RegisterTemplate(ToastManager.TemplatePath, ToastTemplates.BuildManager);
        foreach (var (name, sprite) in ToastTemplates.Icons)
        {
            PackagedResources.Register(name, () => sprite);
        }
    }
}
