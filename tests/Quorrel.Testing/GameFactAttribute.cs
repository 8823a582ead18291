using Xunit;
using Xunit.Sdk;

namespace Quorrel.Testing;

/// <summary>A test that runs in its own <see cref="Isolation"/>, and so starts from a game that has never run.</summary>
[XunitTestCaseDiscoverer("Quorrel.Testing.GameFactDiscoverer", "Quorrel.Testing")]
public sealed class GameFactAttribute : FactAttribute;

/// <summary>A theory whose every row runs in its own <see cref="Isolation"/>.</summary>
[XunitTestCaseDiscoverer("Quorrel.Testing.GameTheoryDiscoverer", "Quorrel.Testing")]
public sealed class GameTheoryAttribute : TheoryAttribute;
