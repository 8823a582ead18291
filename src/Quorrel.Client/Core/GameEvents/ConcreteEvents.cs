using Korvane.SDK.DDA.Events;

namespace Korvane.SDK.GameFramework.DDA.Events;

public sealed class VoidGameEvent : BaseGameEvent;

public sealed class BoolGameEvent : BaseGameEvent<bool>;

public sealed class ByteGameEvent : BaseGameEvent<byte>;

public sealed class SceneObjectGameEvent : BaseGameEvent<SceneObject?>;

public sealed class BoolVessaEvent : VessaEvent<bool>;

public sealed class ByteVessaEvent : VessaEvent<byte>;

public sealed class SceneObjectVessaEvent : VessaEvent<SceneObject?>;

public sealed class BoolCollectionEvent : VessaEvent<SDK.DDA.Collections.ICollection<bool>>;

public sealed class GameEventListener : BaseGameEventListener<BaseGameEvent, VessaEvent>;

public sealed class VoidGameEventListener : BaseGameEventListener<VoidGameEvent, VessaEvent>;

public sealed class BoolGameEventListener : BaseGameEventListener<bool, BoolGameEvent, BoolVessaEvent>;

public sealed class ByteGameEventListener : BaseGameEventListener<byte, ByteGameEvent, ByteVessaEvent>;

public sealed class SceneObjectGameEventListener : BaseGameEventListener<SceneObject?, SceneObjectGameEvent, SceneObjectVessaEvent>;
