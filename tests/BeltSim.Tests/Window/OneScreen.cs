namespace BeltSim.Tests.Window;

/// <summary>
/// The window tests share one X screen, its pointer and its keyboard: they run one after
/// another, so that no test's clicks land in another test's window.
/// </summary>
[CollectionDefinition(nameof(OneScreen))]
public sealed class OneScreen;
