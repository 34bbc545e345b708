namespace BeltSim.Tests.Window;

/// <summary>
/// The tests that drive a real window run one after another: they find the app's window by its
/// title and send it pointer and key events, which another test's window would take.
/// </summary>
[CollectionDefinition(nameof(OneWindowAtATime))]
public sealed class OneWindowAtATime;
