/*
 * Tests the two handlers of PoweredBuilderHolderController by calling them directly with chosen
 * flags on. Expected traces are written as bare show and hide verbs, which HolderLines expands
 * into full trace lines. The last test calls both handlers in turn to see what state one leaves
 * for the other.
 */
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Gadgets;

public class GigantHolderTests
{
    private const string Scene = "Powered Builder";
    /// <summary>
    /// This is the order in which a block touches the holders, so position decides which holder a
    /// verb belongs to. Arms is absent because it has no holder.
    /// </summary>
    private static readonly string[] HolderOrder = ["Sword", "Hammer", "Blaster", "Shooter", "Dueler", "Breaker"];

    /// <summary>One line per verb, the holders taken in order and again from Sword for a second block.</summary>
    private static string[] HolderLines(string verbs) =>
        verbs.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select((verb, i) => $"0.000 {verb} Gigant_{HolderOrder[i % 6]}_Holder").ToArray();

    /// <summary>
    /// Each set buckle with a holder contributes a block of six verbs. "show hide show show show
    /// show" therefore starts with "0.000 show Gigant_Sword_Holder" and "0.000 hide
    /// Gigant_Hammer_Holder". With two buckles there are twelve verbs, and the seventh, at index 6,
    /// wraps round to Sword.
    /// </summary>
    [Theory]
    [InlineData("Gigant_Sword_Buckle", "hide show show show show show")]
    [InlineData("Gigant_Hammer_Buckle", "show hide show show show show")]
    [InlineData("Gigant_Blaster_Buckle", "show show hide show show show")]
    [InlineData("Gigant_Shooter_Buckle", "show show show hide show show")]
    [InlineData("Gigant_Dueler_Buckle", "show show show show hide show")]
    [InlineData("Gigant_Breaker_Buckle", "show show show show show hide")]
    [InlineData("", "")]
    [InlineData("Gigant_Arms_Buckle", "")]
    // Both blocks run in order; the Hammer block shows the Sword holder again.
    [InlineData("Gigant_Hammer_Buckle Gigant_Sword_Buckle", "hide show show show show show show hide show show show show")]
    // Set_Remove is not read by this handler.
    [InlineData("Set_Remove Gigant_Dueler_Buckle", "show show show show hide show")]
    public void Holder_hides_the_holder_of_the_set_buckle_and_shows_the_rest(string flags, string verbs)
    {
        var h = SceneRig.Open(Scene, flags).Call("PoweredBuilderHolderController.Holder_Impact").Seconds(1);
        Assert.Equal(HolderLines(verbs), h.Effects());
    }

    [Theory]
    [InlineData("", "show show show show show show")]
    [InlineData("Gigant_Shooter_Buckle", "show show show show show show")]
    [InlineData("Set_Remove", "")]
    [InlineData("Set_Remove Gigant_Shooter_Buckle", "")]
    public void Creat_GigantHolder_shows_all_six_unless_the_buckle_is_being_removed(string flags, string verbs)
    {
        var h = SceneRig.Open(Scene, flags).Call("PoweredBuilderHolderController.Creat_GigantHolder_Impact").Seconds(1);
        Assert.Equal(HolderLines(verbs), h.Effects());
    }

    [Fact]
    public void With_Set_Remove_the_holders_keep_what_Holder_left()
    {
        // Blaster's holder is hidden first, and Set_Remove then keeps the second handler from
        // showing it again. The final switches are compared, not the trace, since showing the flag
        // adds a line of its own.
        var h = SceneRig.Open(Scene, "Gigant_Blaster_Buckle")
            .Call("PoweredBuilderHolderController.Holder_Impact").Show("Set_Remove")
            .Call("PoweredBuilderHolderController.Creat_GigantHolder_Impact").Seconds(1);
        Assert.Equal([true, true, false, true, true, true], HolderOrder.Select(g => h.Find($"Gigant_{g}_Holder").ActiveSelf));
    }
}
