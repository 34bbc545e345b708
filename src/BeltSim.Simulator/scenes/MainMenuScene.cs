using BeltSim.Platform;
using BeltSim.Platform.SceneData;

namespace BeltSim.Simulator.Scenes;

/// <summary>"Main Menu": a title and a card for every belt scene.</summary>
public static class MainMenuScene
{
    public static SceneDef Make()
    {
        var scene = new SceneDef(ShippedScenes.MainMenu);
        scene.AddObject("Title").Draw(Shape.Text, "#f0f0f0", 40, 30, 1200, 60, "Belt Simulator");
        return scene;
    }
}
