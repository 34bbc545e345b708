namespace BeltSim.Tests.Harness;

/// <summary>
/// A test of real programs of the machine (a speech recogniser, a mount, a change of user): on a
/// developer's machine that lacks one, or is not root where the test needs it, it is skipped with
/// what it needs; in CI (CI=true), whose `.ci/run` installs them all, a missing one fails the test.
/// </summary>
public sealed class NeedsFactAttribute : FactAttribute
{
    public NeedsFactAttribute(params string[] programs) => Programs = programs;

    public string[] Programs { get; }

    /// <summary>The test runs as root.</summary>
    public bool Root { get; init; }

    public override string? Skip
    {
        get => base.Skip ?? Needs.SkipReason(Programs, Root);
        set => base.Skip = value;
    }
}
