using System.Numerics;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// What a toy's big moments look like across the stage: while a transformation, a combination, a
/// finisher or an opening sounds, a burst of light in the family's colour turns slowly behind the
/// toy's words, which stand in large letters over the toy, grow from nine tenths to full size and
/// fade after a second; an announcement shows its words alone. Everything runs on the cue's own
/// clock (motions linked to the cue), so a press, a played scenario and a recording look alike,
/// and nothing moves while the toy is silent.
/// </summary>
internal static class StageEffects
{
    private static readonly CueRole[] Bursts = [CueRole.Transformation, CueRole.Combination, CueRole.Finisher, CueRole.Opening, CueRole.Hyper];

    /// <summary>
    /// Adds the effects of every cue of those roles that says something, under one object at the
    /// end of the scene (over the toy). <paramref name="centre"/> is the middle of the toy,
    /// <paramref name="words"/> where the words stand, <paramref name="colourOf"/> the colour of a
    /// cue's kind (its first, where it names two).
    /// </summary>
    public static void Add(SceneDef scene, Vector2 centre, LayoutRect words, Func<string, string> colourOf)
    {
        ShippedCueSounds.Apply(scene);
        var layer = scene.AddObject("Stage_Effects");
        foreach (var cue in scene.Cues)
        {
            if (string.IsNullOrWhiteSpace(cue.Say) || cue.Loop || cue.Role is not { } role)
                continue;
            bool burst = Bursts.Contains(role);
            if (!burst && role != CueRole.Announcement)
                continue;
            var colour = ToyPaint.C(colourOf(FirstKind(cue)));
            if (burst)
                Burst(layer, cue.Name, centre, colour);
            Words(layer, cue.Name, cue.Say!, words, colour, burst ? 1.6f : 1.1f);
        }
    }

    private static string FirstKind(CueDef cue) => (cue.Kind ?? CueKind.Of(cue.Name)).Split(' ')[0];

    // Long rays from the toy's middle, reaching past the stage's edges.
    private static void Burst(ObjectDef layer, string cue, Vector2 centre, Colour colour)
    {
        const float size = 1500;
        layer.AddChild($"Fx_{cue}").Draw(Shape.Polygon, "#ffffff", centre.X - size / 2, centre.Y - size / 2, size, size)
            .Restyle(l => l with
            {
                Colour = colour with { A = 0.34f },
                Gradient = new Gradient(colour with { A = 0 }, GradientDirection.Radial),
                Points = Rays(14),
                Motions =
                [
                    new Motion(MotionKind.Fade, Vector2.Zero, Vector2.One, 0.12f) { Cue = cue },
                    new Motion(MotionKind.Fade, Vector2.One, Vector2.Zero, 0.7f) { Cue = cue, Delay = 1.1f },
                    new Motion(MotionKind.Turn, Vector2.Zero, new Vector2(35, 0), 1.8f) { Cue = cue },
                ],
            });
    }

    private static void Words(ObjectDef layer, string cue, string say, LayoutRect at, Colour colour, float stay)
    {
        layer.AddChild($"Fx_{cue}_Words").Draw(Shape.Text, "#ffffff", at, say.Trim())
            .Restyle(l => l with
            {
                Colour = ToyPaint.Lift(colour, 0.7f),
                Glow = new Glow(colour, 18),
                Motions =
                [
                    new Motion(MotionKind.Fade, Vector2.Zero, Vector2.One, 0.15f) { Cue = cue },
                    new Motion(MotionKind.Fade, Vector2.One, Vector2.Zero, 0.5f) { Cue = cue, Delay = stay },
                    new Motion(MotionKind.Grow, new Vector2(0.9f), Vector2.One, 0.35f) { Cue = cue },
                ],
            });
    }

    /// <summary>A star of <paramref name="count"/> thin rays, as shares of a square.</summary>
    private static IReadOnlyList<Vector2> Rays(int count) =>
        [.. Enumerable.Range(0, 2 * count).Select(i =>
        {
            double angle = -Math.PI / 2 + i * Math.PI / count;
            float radius = i % 2 == 0 ? 0.5f : 0.035f;
            return new Vector2(0.5f + radius * (float)Math.Cos(angle), 0.5f + radius * (float)Math.Sin(angle));
        })];
}
