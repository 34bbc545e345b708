using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Shell;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// What every belt scene shares, added around its own objects: the top bar with the back button,
/// the back key to the menu, the connectivity notice, the banner, and the sound panel in the right
/// column. Its backdrop goes under the scene's objects and the rest over them.
/// </summary>
public static class BeltFrame
{
    public const string Prefix = "Frame_";

    public static SceneDef Wrap(SceneDef belt)
    {
        belt.Objects.Insert(0, Backdrop());
        belt.Objects.Add(Overlay());
        return belt;
    }

    private static ObjectDef Backdrop()
    {
        var backdrop = new ObjectDef("Frame_Backdrop");
        backdrop.AddChild("Frame_Stage").Draw(Shape.Rect, "#10141f", 0, 0, 1280, 720);
        backdrop.AddChild("Frame_TopBar").Draw(Shape.Rect, "#181e30", 0, 0, 1280, 56);
        backdrop.AddChild("Frame_PanelBack").Draw(Shape.Rounded, "#1a2034", 964, 60, 308, 608);
        backdrop.AddChild("Frame_BottomStrip").Draw(Shape.Rect, "#0c0f18", 0, 672, 1280, 48);
        return backdrop;
    }

    private static ObjectDef Overlay()
    {
        var overlay = new ObjectDef("Frame_Overlay");
        overlay.AddBehaviour<Backtomenu>();
        overlay.AddBehaviour<Checkinternet>().Set("Check", "Frame_NoInternet");
        overlay.AddBehaviour<Ads_Banner>();
        overlay.AddBehaviour<SoundPanel>()
            .Set("cueList", "Frame_CueList")
            .Set("captionList", "Frame_CaptionList")
            .Set("ignoredPrefix", Prefix);

        // The back button's label reads "< Menu" and shows the load's percentage while the menu loads.
        var back = overlay.AddChild("Frame_Back");
        back.Draw(Shape.Rounded, "#3a4a78", 8, 8, 120, 40);
        back.AddButton("", "Frame_Back/SceneLoader.LoadScene");
        back.LabelText = "< Menu";
        back.AddBehaviour<SceneLoader>()
            .Set("sceneName", ShippedScenes.MainMenu)
            .Set("loadingSlider", "Frame_BackProgress")
            .Set("loadingText", "Frame_Back");
        RecordControl.AddTo(overlay);
        var progress = overlay.AddChild("Frame_BackProgress");
        progress.Draw(Shape.Rect, "#6fa0ff", 8, 50, 120, 4);
        progress.Slider = new SliderDef(0, 1, 0);

        overlay.AddChild("Frame_NoInternet", active: false)
            .Draw(Shape.Rounded, "#b3261e", 964, 10, 308, 36, "No internet connection");

        var panel = overlay.AddChild("Frame_Panel");
        panel.AddChild("Frame_PanelTitle").Draw(Shape.Text, "#cfd8ff", 976, 68, 284, 30, "Now sounding");
        var cues = panel.AddChild("Frame_CueList").Draw(Shape.Text, "#f4f1e8", 976, 104, 284, 300);
        cues.RowList = new RowListDef(8, "(silence)");
        panel.AddChild("Frame_CaptionTitle").Draw(Shape.Text, "#cfd8ff", 976, 414, 284, 30, "Last events");
        var captions = panel.AddChild("Frame_CaptionList").Draw(Shape.Text, "#9aa6c8", 976, 448, 284, 212);
        captions.RowList = new RowListDef(6);
        return overlay;
    }
}
