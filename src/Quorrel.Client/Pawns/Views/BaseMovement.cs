namespace Quorrel.Pawns;

/// <summary>One style in which a pawn view travels from square to square.</summary>
public abstract class BaseMovement : ActorBase<UnSafeActor>
{
    public abstract void DoMove(Vector3[] path);

    public abstract void Stop();

    public abstract void Restart();

    public virtual void SetCellDuration(float seconds)
    {
    }

    public virtual void DoMove(Vector3 position)
    {
    }

    public virtual float CalculateDuration(Vector3[] path) => 0;
}
