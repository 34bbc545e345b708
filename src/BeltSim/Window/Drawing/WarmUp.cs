using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using BeltSim.Platform;

namespace BeltSim.Window.Drawing;

/// <summary>
/// Work done on a spare thread while the window opens, so that the first frame comes sooner: a
/// throwaway engine runs two frames of the first scene (compiling the engine's and the behaviours'
/// code), one clip is made, and the drawing code is compiled ahead. The throwaway engine writes nothing anywhere.
/// </summary>
internal static class WarmUp
{
    public static void Run(Engine real, string firstScene, IClipSource clips)
    {
        var spare = new Engine(real.Scenes, real.Catalog);
        spare.Network.Reachable = true;
        try
        {
            spare.Open(firstScene);
            spare.RunFrame();
            spare.RunFrame();
            // The first clip made compiles the clip making: the first press then sounds sooner.
            if (spare.Scene!.Cues.FirstOrDefault() is { } cue)
                _ = clips.ClipFor(cue.Sound).Samples;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Only a warm-up: the real engine meets and reports the same problem.
        }
        if (!RuntimeFeature.IsDynamicCodeCompiled)
            return;   // a native build has all its code compiled already
        Compile(typeof(SceneRenderer));
        Compile(typeof(Painter));
        Compile(typeof(WindowApp));
        Compile(typeof(CanvasView));
    }

    private static void Compile([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
