using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Shell;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// What every belt scene shares, added around its own objects: the stage (a floor lit in the
/// middle and falling dark to the edges), the top bar with the back button, Record and the
/// inspector's button, the back key to the menu, the connectivity notice, the banner, the subtitle
/// line under the toy and the inspector with its log. The stage goes under the scene's objects and
/// the rest over them.
/// </summary>
public static class BeltFrame
{
    public const string Prefix = "Frame_";

    /// <summary>The one line of what is said, under the toy.</summary>
    public static readonly LayoutRect Subtitle = new(110, 506, 900, 38);

    /// <summary>Where the big moments' words are called out, over the toy.</summary>
    public static readonly LayoutRect Called = new(110, 150, 900, 110);

    /// <summary>
    /// Where the window writes its notices (a silent audio device, problems found at the start):
    /// in the top bar beside the back button, left of the centred title, where no toy and no
    /// control ever stands and the inspector's drawer does not reach.
    /// </summary>
    public static readonly LayoutRect Notice = new(140, 12, 230, 28);

    public static SceneDef Wrap(SceneDef belt)
    {
        belt.Objects.Insert(0, Backdrop());
        belt.Objects.Add(Overlay(belt));
        return belt;
    }

    private static ObjectDef Backdrop()
    {
        var backdrop = new ObjectDef("Frame_Backdrop");
        backdrop.AddChild("Frame_Stage").Draw(Shape.Rect, "#0b0e16", 0, 0, 1280, 720);
        backdrop.AddChild("Frame_Light").Draw(Shape.Ellipse, "#262e44", -160, -200, 1600, 1080)
            .Restyle(l => l with { Gradient = new Gradient(ToyPaint.C("#0b0e1600"), GradientDirection.Radial) });
        backdrop.AddChild("Frame_TopBar").Draw(Shape.Rect, "#10131c", 0, 0, 1280, 52);
        return backdrop;
    }

    private static ObjectDef Overlay(SceneDef belt)
    {
        var overlay = new ObjectDef("Frame_Overlay");
        overlay.AddBehaviour<Backtomenu>();
        overlay.AddBehaviour<Checkinternet>().Set("Check", "Frame_NoInternet");
        overlay.AddBehaviour<Ads_Banner>();
        overlay.AddBehaviour<SoundPanel>()
            .Set("cueList", "Frame_CueList")
            .Set("captionList", "Frame_CaptionList")
            .Set("subtitle", "Frame_Subtitle")
            .Set("called", "Frame_Called")
            .Set("ignoredPrefix", Prefix);

        // The back button's label reads "< Menu" and shows the load's percentage while the menu loads.
        var back = overlay.AddChild("Frame_Back");
        back.Draw(Shape.Rounded, "#2b3550", 8, 8, 120, 36);
        back.AddButton("", "Frame_Back/SceneLoader.LoadScene");
        back.LabelText = "< Menu";
        back.AddBehaviour<SceneLoader>()
            .Set("sceneName", ShippedScenes.MainMenu)
            .Set("loadingSlider", "Frame_BackProgress")
            .Set("loadingText", "Frame_Back");
        RecordControl.AddTo(overlay);
        var progress = overlay.AddChild("Frame_BackProgress");
        progress.Draw(Shape.Rect, "#6fa0ff", 8, 46, 120, 4);
        progress.Slider = new SliderDef(0, 1, 0);

        overlay.AddChild("Frame_NoInternet", active: false)
            .Draw(Shape.Rounded, "#b3261e", 980, 58, 290, 32, "No internet connection");

        var subtitle = overlay.AddChild("Frame_Subtitle").Draw(Shape.Text, "#f3f5fa", Subtitle);
        subtitle.RowList = new RowListDef(1);
        var called = overlay.AddChild("Frame_Called").Draw(Shape.Text, "#fff4d6", Called);
        called.RowList = new RowListDef(1);

        var (open, panel) = DetailsPanel.Build(belt, AddLog, [subtitle.Name, called.Name]);
        overlay.Children.Add(open);
        overlay.Children.Add(panel);
        return overlay;
    }

    /// <summary>The log page: what sounds now, and what was heard last.</summary>
    private static void AddLog(ObjectDef page)
    {
        var area = DetailsPanel.PageArea;
        page.AddChild("Frame_PanelTitle").Draw(Shape.Text, "#cfd8ff", 0, 0, area.W, 28, "Now sounding");
        var cues = page.AddChild("Frame_CueList").Draw(Shape.Text, "#f4f1e8", 0, 32, area.W, 280);
        cues.RowList = new RowListDef(8, "(silence)");
        page.AddChild("Frame_CaptionTitle").Draw(Shape.Text, "#cfd8ff", 0, 320, area.W, 28, "Last events");
        var captions = page.AddChild("Frame_CaptionList").Draw(Shape.Text, "#9aa6c8", 0, 352, area.W, 250);
        captions.RowList = new RowListDef(8);
    }
}
