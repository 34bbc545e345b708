using System.Reflection;
using Xunit.Sdk;

namespace BeltSim.Tests.Window;

/// <summary>
/// Each test of the class runs on a desk of its own (<see cref="Desk"/>): every program it starts
/// through <see cref="ExternalProcess"/> uses that desk's screen and sound server, so these tests
/// run beside other tests, and each class beside the others.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class OnADeskAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) => Desk.Current = DeskPool.Take();

    public override void After(MethodInfo methodUnderTest)
    {
        if (Desk.Current is { } desk)
            DeskPool.GiveBack(desk);
        Desk.Current = null;
    }
}
