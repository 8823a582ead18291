using Korvane.SDK.DDA.Collections;
using Korvane.SDK.GameFramework.DDA.Events;

namespace Korvane.SDK.GameFramework.DDA.Collections;

public sealed class BoolCollection : BaseCollection<bool, BoolCollectionEvent>;
