namespace Quorrel.Fx;

// TODO(fx): the animation manager's operations.
public interface IAnimationManager;
