using Korvane.SDK.DDA.Events;
using Korvane.SDK.DDA.Variables;
using Korvane.SDK.GameFramework.DDA.Events;

namespace Korvane.SDK.GameFramework.DDA.Variables;

public sealed class SceneObjectEvent : VessaEvent<SceneObject?>;

public sealed class BoolVariable : BaseVariable<bool, BoolVessaEvent>;

public sealed class ByteVariable : ClampableVariable<byte, ByteVessaEvent>;

public sealed class SceneObjectVariable : BaseVariable<SceneObject?, SceneObjectEvent>;
