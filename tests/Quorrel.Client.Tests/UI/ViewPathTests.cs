/*
 * Pins the scene path built from a view request: the class name alone for a null locale, otherwise
 * class name, underscore and locale, so an empty locale still leaves the underscore.
 */
using Quorrel.UI;

namespace Quorrel.Client.Tests.UI;

public class ViewPathTests
{
    [Theory]
    [InlineData(null, "GenericPopup")]
    [InlineData("", "GenericPopup_")]
    [InlineData("es-MX", "GenericPopup_es-MX")]
    public void A_view_scene_is_named_after_its_class_and_locale(string? locale, string path)
    {
        var request = new UIViewRequest<GenericPopup> { Locale = locale };

        Assert.Equal(path, ViewSceneLoader.GetViewFullPath(request));
    }
}
