using Quorrel.Store;

namespace Quorrel.Content;

/// <summary>A spinner and a word to wait over a light dim, while the store registers products. It has nothing to tap.</summary>
internal static class PopupLoadingRegisterProductTemplate
{
    public const string Path = "Templates/Popups/" + nameof(PopupLoadingRegisterProduct);

    public static SceneObject Build()
    {
        var spinner = Kit.Spinner();
        var waiting = Kit.Column(spinner, Kit.Label("PopupLoading.waiting", TextStyle.Label).Tinted(Color.White)).Named("Waiting");
        var root = Kit.Screen(nameof(PopupLoadingRegisterProduct), Kit.Dim(), waiting.At(Placement.Center)).OnLayer("Game popups");
        root.Add(new PopupLoadingRegisterProduct { spinner = spinner.SceneObject });
        return root;
    }
}
