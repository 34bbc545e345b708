namespace BeltSim.Platform.Scenes;

/// <summary>The behaviour can only sit on an object that carries a button; the scene loader checks it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RequiresButtonAttribute : Attribute;
