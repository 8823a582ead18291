namespace Quorrel.Fx;

// TODO(fx): the sounds by key.
public interface IShouter;
