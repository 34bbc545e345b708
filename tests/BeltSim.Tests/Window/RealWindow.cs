namespace BeltSim.Tests.Window;

/// <summary>
/// The tests that start the real app in a window run one after another: each times its clicks and
/// recordings against a window that has the machine's attention, not one among several.
/// </summary>
[CollectionDefinition(nameof(RealWindow))]
public sealed class RealWindow;
