namespace BeltSim.Platform.Scenes;

/// <summary>
/// Something waiting for its time: a sequence at a wait, or a call by name.
/// It is due in the first frame after <see cref="Frame"/> whose time reaches <see cref="Due"/>;
/// <see cref="Order"/> keeps the order in which the entries began waiting.
/// </summary>
internal readonly record struct TimedEntry<T>(T Item, long Frame, double Due, long Order);
