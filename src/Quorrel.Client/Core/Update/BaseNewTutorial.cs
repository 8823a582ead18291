namespace Quorrel.Core;

/// <summary>What the campaign command that opens the tutorial calls.</summary>
public interface INewTutorial : IService
{
    void RunNewTutorial();
}

/// <summary>This game starts its tutorial from missions, so the command has nothing to open.</summary>
public class BaseNewTutorial : INewTutorial
{
    public virtual void RunNewTutorial()
    {
    }
}
