namespace Quorrel.Content;

/// <summary>One feature's scenes, templates and stored assets. Modules are found by reflection, so no list has to be kept.</summary>
internal interface IContentModule
{
    /// <summary>
    /// Only names builders, with <see cref="SceneLoader"/> and <see cref="PackagedResources"/>: nothing is built until it is needed.
    /// </summary>
    void Register();
}
