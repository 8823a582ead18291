using Quorrel.Store;

namespace Quorrel.Content;

/// <summary>A spinner over a light dim, while the store registers products. It has nothing to tap.</summary>
internal static class PopupLoadingRegisterProductTemplate
{
    public const string Path = "Templates/Popups/" + nameof(PopupLoadingRegisterProduct);

    public static SceneObject Build()
    {
        var root = Kit.Screen(nameof(PopupLoadingRegisterProduct), Kit.Dim(), Kit.Spinner().At(Placement.Center).As(out var spinner))
            .OnLayer("Game popups");
        root.Add(new PopupLoadingRegisterProduct { spinner = spinner.SceneObject });
        return root;
    }
}
