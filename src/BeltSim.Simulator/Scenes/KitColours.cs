namespace BeltSim.Simulator.Scenes;

/// <summary>The one set of colours every shipped scene is drawn with, by what a thing is.</summary>
internal static class KitColours
{
    public const string Text = "#f0f0f0";
    public const string Caption = "#c8d0e0";
    public const string Faint = "#9aa3b5";
    public const string Panel = "#1c222b";
    public const string Body = "#2c3440";
    public const string Slot = "#12151a";
    public const string Button = "#3d5a80";
    public const string MainButton = "#2e7d5b";
    public const string RemoveButton = "#8a4040";
    public const string LightOff = "#2b3340";
    public const string LightOn = "#ffd24a";
    public const string LightFinisher = "#f5c542";
    public const string LightFight = "#ff6b4a";
    public const string LightGadget = "#5ad1e6";
    public const string ModeOn = "#40c060";
    public const string Marker = "#f0b030";
    public const string Drawer = "#161b24fc";

    /// <summary>The action strip's buttons: quiet beside the toy, so that the toy is what the eye finds.</summary>
    public const string StripButton = "#222c42";
    public const string StripRemove = "#4a2828";
}
