/*
 * Checks that a getter made from a field's name reads the live field at each call, and that a name
 * matching no public field of the requested type throws while the getter is being made.
 */
using BeltSim.Platform;
using BeltSim.Simulator.Gadgets;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.EngineRules;

public class FieldGetterTests
{
    [Fact]
    public void A_getter_reads_the_field_as_it_is_when_called()
    {
        var read = FieldGetter.Of<VisionDriverController, SceneObject>(nameof(VisionDriverController.Gazer_Controller));
        var h = new EngineHarness().Open("Vision Driver");
        var controller = h.Scene.Behaviours.OfType<VisionDriverController>().Single();

        Assert.Same(h.Find("Gazer_Controller"), read(controller));
        // Emptying the field after the getter exists tells a live read from a value captured
        // earlier.
        controller.Gazer_Controller = null;
        Assert.Null(read(controller));
    }

    // A roster entry that names no field of that type stops the table from being made.
    [Theory]
    [InlineData("Gazer_Missing")]
    [InlineData(nameof(VisionDriverController.Gazer_Active))]
    public void A_name_that_is_no_field_of_that_type_throws_when_the_getter_is_made(string name)
    {
        // Gazer_Active is a real member, or nameof would not compile, yet it is refused too.
        var error = Assert.Throws<MissingFieldException>(() => FieldGetter.Of<VisionDriverController, SceneObject>(name));
        Assert.Equal($"VisionDriverController has no public SceneObject field '{name}'", error.Message);
    }
}
