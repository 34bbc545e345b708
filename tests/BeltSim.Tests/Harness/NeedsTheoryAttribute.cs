namespace BeltSim.Tests.Harness;

/// <summary>A table of cases that needs real programs of the machine, or root, as <see cref="NeedsFactAttribute"/> does.</summary>
public sealed class NeedsTheoryAttribute : TheoryAttribute
{
    public NeedsTheoryAttribute(params string[] programs) => Programs = programs;

    public string[] Programs { get; }

    /// <summary>The cases run as root.</summary>
    public bool Root { get; init; }

    public override string? Skip
    {
        get => base.Skip ?? Needs.SkipReason(Programs, Root);
        set => base.Skip = value;
    }
}
