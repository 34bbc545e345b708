using System.Numerics;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// What a toy's big moments look like across the stage: while a transformation, a combination, a
/// finisher or an opening sounds, a burst of light in the family's colour opens out from the toy's
/// middle, turns a little, holds and fades after a second, while the frame calls the words out large over the toy (the
/// sound panel's called line). There is one burst per colour, linked to every cue of that colour
/// and played from the start of the cue that sounds, so a press, a played scenario and a recording
/// look alike, and nothing moves while the toy is silent.
/// </summary>
internal static class StageEffects
{
    private static readonly CueRole[] Bursts = [CueRole.Transformation, CueRole.Combination, CueRole.Finisher, CueRole.Opening, CueRole.Hyper];

    /// <summary>
    /// Adds a burst per colour of the cues of those roles, under one object at the end of the scene
    /// (over the toy), centred on <paramref name="centre"/>, the middle of the toy;
    /// <paramref name="colourOf"/> gives the colour of a cue's kind (its first, where it names two).
    /// </summary>
    public static void Add(SceneDef scene, Vector2 centre, Func<string, string> colourOf)
    {
        // The cues' roles decide which cues burst; the registry gives them later too, and a role once given stays.
        ShippedCueSounds.Apply(scene);
        var layer = scene.AddObject("Stage_Effects");
        var byColour = scene.Cues
            .Where(c => !c.Loop && c.Role is { } role && Bursts.Contains(role))
            .GroupBy(c => colourOf(FirstKind(c)));
        int i = 0;
        foreach (var group in byColour)
            Burst(layer, $"Fx_Burst_{i++}", [.. group.Select(c => c.Name)], centre, ToyPaint.C(group.Key));
    }

    // A cue without a kind given is a kind of its own.
    private static string FirstKind(CueDef cue) => (cue.Kind ?? cue.Name).Split(' ')[0];

    // Rays from the toy's middle to about its edges, so that a frame of the burst redraws the toy's
    // part of the window rather than all of it. The burst opens out and turns quickly, then holds still
    // until it fades: held frames look as the last one did, and a window draws nothing for them.
    private static void Burst(ObjectDef layer, string name, IReadOnlyList<string> cues, Vector2 centre, Colour colour)
    {
        const float size = 640;
        layer.AddChild(name).Draw(Shape.Polygon, "#ffffff", centre.X - size / 2, centre.Y - size / 2, size, size)
            .Restyle(l => l with
            {
                Colour = colour with { A = 0.5f },
                Gradient = new Gradient(colour with { A = 0.1f }, GradientDirection.Radial),
                Points = Rays(14),
                Sounds = new CueLink(cues, CueShow.Play),
                Motions =
                [
                    new Motion(MotionKind.Fade, Vector2.Zero, Vector2.One, 0.12f),
                    new Motion(MotionKind.Grow, new Vector2(0.8f), Vector2.One, 0.6f),
                    new Motion(MotionKind.Turn, Vector2.Zero, new Vector2(25, 0), 0.6f),
                    new Motion(MotionKind.Fade, Vector2.One, Vector2.Zero, 0.5f) { Delay = 1.1f },
                ],
            });
    }

    /// <summary>A star of <paramref name="count"/> thin rays, as shares of a square.</summary>
    private static IReadOnlyList<Vector2> Rays(int count) =>
        [.. Enumerable.Range(0, 2 * count).Select(i =>
        {
            double angle = -Math.PI / 2 + i * Math.PI / count;
            float radius = i % 2 == 0 ? 0.5f : 0.18f;
            return new Vector2(0.5f + radius * (float)Math.Cos(angle), 0.5f + radius * (float)Math.Sin(angle));
        })];
}
