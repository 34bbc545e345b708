using System.Numerics;
using BeltSim.Platform.SceneData;
using BeltSim.Tests.Harness;
using BeltSim.Tests.Shell;
using BeltSim.Window.Drawing;
using Raylib_cs;

namespace BeltSim.Tests.Window;

/// <summary>
/// The box that a frame drawn in part redraws around an object must hold everything drawn for it:
/// what a look draws outside its rectangle (glow, shadow, outline, points past its edges), and its
/// place once moved, turned or spun. Around every box lies a fixed margin of 12 (the focus ring).
/// </summary>
public class DrawnExtentTests
{
    private static readonly Rectangle Place = new(100, 100, 100, 20);

    private static readonly Dictionary<string, Func<Look, Look>> Looks = new()
    {
        ["plain"] = l => l,
        ["glow 20"] = l => l with { Glow = new Glow(Colour.White, 20) },
        ["shadow 6,9 blur 4"] = l => l with { Shadow = new Shadow(Colour.White, new Vector2(6, -9), 4) },
        ["outline 5"] = l => l with { Outline = new Outline(Colour.White, 5) },
        ["points past its right"] = l => l with { Shape = Shape.Polygon, Points = [new(0, 0), new(1.5f, 0.5f), new(0, 1)] },
    };

    [Theory]
    // the look; the box expected around the rectangle 100,100 100×20, unmoved
    [InlineData("plain", 88, 88, 124, 44)]
    [InlineData("glow 20", 68, 68, 164, 84)]
    [InlineData("shadow 6,9 blur 4", 75, 75, 150, 70)]
    [InlineData("outline 5", 83, 83, 134, 54)]
    [InlineData("points past its right", 88, 88, 174, 44)]
    public void The_box_holds_what_the_look_draws_around_its_shape(string look, float x, float y, float w, float h)
    {
        var box = DrawnExtent.Of(Object(Looks[look]), Place, Matrix3x2.Identity, light: 0);

        Assert.Equal(new Rectangle(x, y, w, h), box);
    }

    [Fact]
    public void A_lit_look_without_a_glow_of_its_own_is_given_room_for_the_glow_that_lighting_draws()
    {
        var obj = Object(Looks["plain"]);
        var box = DrawnExtent.Of(obj, Place, Matrix3x2.Identity, light: 0.5f);

        Assert.Equal(new Rectangle(70, 70, 160, 80), box);
    }

    [Fact]
    public void The_box_follows_the_objects_transform()
    {
        var obj = Object(Looks["plain"]);
        var quarterTurn = Matrix3x2.CreateRotation(MathF.PI / 2, new Vector2(150, 110));

        var box = DrawnExtent.Of(obj, Place, quarterTurn * Matrix3x2.CreateTranslation(300, 0), light: 0);

        // 124×44 about the centre 150,110, turned a quarter: 44×124, then 300 to the right.
        Assert.Equal(428, box.X, 3);
        Assert.Equal(48, box.Y, 3);
        Assert.Equal(44, box.Width, 3);
        Assert.Equal(124, box.Height, 3);
    }

    [Fact]
    public void A_spinning_face_is_given_the_circle_its_corners_sweep()
    {
        var obj = Object(Looks["plain"], spin: 90);
        var box = DrawnExtent.Of(obj, Place, Matrix3x2.Identity, light: 0);

        float reach = MathF.Sqrt(50 * 50 + 10 * 10) + 12;
        Assert.Equal(150 - reach, box.X, 3);
        Assert.Equal(110 - reach, box.Y, 3);
        Assert.Equal(2 * reach, box.Width, 3);
        Assert.Equal(2 * reach, box.Height, 3);
    }

    private static readonly Func<Look, Look> Diamond = l => l with { Shape = Shape.Polygon, Points = [new(0.5f, 0), new(1, 0.5f), new(0.5f, 1), new(0, 0.5f)] };

    [Theory]
    // A diamond in the square 100,100 100×100 turned an eighth about its middle: drawn alone, it
    // stands in a square of side 100/√2, which the box holds tightly (a burst's turned rays redraw
    // no more than they cover); with words or a picture in its square, the turned square is drawn.
    [InlineData("alone", false, 70.711f + 24)]
    [InlineData("with words", false, 124 * 1.41421f)]
    [InlineData("under a picture of the person's own", true, 124 * 1.41421f)]
    public void A_turned_shape_of_points_is_boxed_by_what_it_fills(string shown, bool ownPicture, float side)
    {
        Func<Look, Look> look = shown == "with words" ? l => Diamond(l) with { Text = "Go" } : Diamond;
        var obj = Object(look, place: new Rectangle(100, 100, 100, 100));
        var eighthTurn = Matrix3x2.CreateRotation(MathF.PI / 4, new Vector2(150, 150));

        var box = DrawnExtent.Of(obj, new Rectangle(100, 100, 100, 100), eighthTurn, light: 0, ownPicture);

        Assert.Equal(150 - side / 2, box.X, 2);
        Assert.Equal(150 - side / 2, box.Y, 2);
        Assert.Equal(side, box.Width, 2);
        Assert.Equal(side, box.Height, 2);
    }

    private static BeltSim.Platform.Scenes.SceneObject Object(Func<Look, Look> look, float? spin = null, Rectangle? place = null)
    {
        var scene = new SceneDef("Extent");
        var (x, y, w, h) = place is { } p ? (p.X, p.Y, p.Width, p.Height) : (Place.X, Place.Y, Place.Width, Place.Height);
        var def = scene.AddObject("Part").Draw(Shape.Rect, "#c04040", x, y, w, h).Restyle(look);
        def.AnimatorSpin = spin;
        return new EngineHarness(new OneSecondClips(), fixtures: scene).Open("Extent").Find("Part");
    }
}
