namespace KorvaneLib;

/// <summary>Travels to a scene group when a control asks it to.</summary>
public class ScenesGroupTraveler : Actor
{
    internal ScenesGroupAsset scenesGroupAsset = null!;

    public void TravelToScene() => Traveler.TravelToScene(scenesGroupAsset);
}
