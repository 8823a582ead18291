/*
 * Turns a pawn template into a live view under a container and makes it known to the rest of the
 * board. Create checks the template, instantiates it, registers its elements under the pawn's id,
 * binds the pawn and then records the instance. The caller gets the finished view back.
 */
using Quorrel.Domain.Models;
using Quorrel.Match;

namespace Quorrel.Pawns;

public interface IPawnViewFactory : IService
{
    PawnView Create(IPawn pawn, Template template, Transform container);
}

/// <summary>Makes one pawn view and registers its parts with the board.</summary>
public sealed class PawnViewFactory : IPawnViewFactory
{
    private readonly IPawnInstancesProvider instances = ActiveContainer.Get<IPawnInstancesProvider>();
    private readonly IPawnElementsProvider elements = ActiveContainer.Get<IPawnElementsProvider>();

    public PawnView Create(IPawn pawn, Template template, Transform container)
    {
        // Checked on the template itself, before anything is instantiated or registered, so a bad
        // template leaves no half-made pawn behind.
        if (template.GetComponent<PawnView>() is null)
        {
            throw new MissingComponentException("Missing PawnView component on " + template.Name);
        }

        var view = ActiveContainer.Instantiate(template, container, worldPositionStays: true).GetComponent<PawnView>()!;
        elements.Add(pawn.PawnId, new PawnElements(
            view.Transform, view.PawnRenderer, view.SelectedCircle, view.SelectableCircle, view.PawnRenderer, view.AnimationPlayer,
            pawn.PawnId.Zone, pawn.PawnId.Id, view.StackAmountText));
        view.BindController(pawn);
        instances.Add(view.StatesController, view.SceneObject, view.PawnRenderer);
        return view;
    }

    public sealed class MissingComponentException(string message) : Exception(message);
}
