namespace BeltSim.Tests.Window;

/// <summary>A table of cases of the real window: it runs, and is skipped, where a <see cref="WindowFactAttribute"/> test is.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowFactAttribute.SkipReason();
}
