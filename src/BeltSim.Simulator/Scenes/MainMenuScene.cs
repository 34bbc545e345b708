using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Shell;
using BeltSim.Simulator.Ui;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// "Main Menu": a card for every belt scene of the build, with the toy's own picture over its name, each
/// opening it through the loading screen; pages of eight cards when there are more; the back key
/// quits; the connectivity notice, the banner and the interstitial.
/// </summary>
public static class MainMenuScene
{
    private const int Columns = 4, Rows = 2, PerPage = Columns * Rows;
    private const float CardW = 280, CardH = 150, Gap = 24, GridTop = 176;

    public static SceneDef Make() => Make(ShippedScenes.Belts.Select(b => b.Name));

    /// <summary>The menu for a list of belt scene names, in menu order.</summary>
    public static SceneDef Make(IEnumerable<string> beltScenes)
    {
        var scene = new SceneDef(ShippedScenes.MainMenu);
        scene.AddCue("Menu_Click");
        scene.AddCue("Menu_Chime");

        scene.AddObject("Menu_Background").Draw(Shape.Rect, "#10141f", 0, 0, 1280, 720);
        scene.AddObject("Menu_TopBar").Draw(Shape.Rect, "#181e30", 0, 0, 1280, 56);
        scene.AddObject("Menu_Title").Draw(Shape.Text, "#f4f1e8", 0, 72, 1280, 56, "Belt Simulator");
        scene.AddObject("Menu_Subtitle").Draw(Shape.Text, "#9aa6c8", 0, 126, 1280, 28, "Pick a belt or gadget to open it");

        var names = beltScenes.ToList();
        var cardNames = new HashSet<string>(StringComparer.Ordinal);
        var cards = names.Select(n => UniqueCardName(n, cardNames)).ToList();
        for (int i = 0; i < names.Count; i++)
        {
            int onPage = Math.Min(PerPage, names.Count - i / PerPage * PerPage);
            int inRow = Math.Min(Columns, onPage - i % PerPage / Columns * Columns);
            AddCard(scene, names[i], cards[i], i % PerPage, inRow, shown: i < PerPage);
        }
        AddPageButtons(scene, cards);
        if (names.Count == 0)
            scene.AddObject("Menu_Empty").Draw(Shape.Text, "#9aa6c8", 0, 300, 1280, 32, "No belt scenes in this build yet");

        var check = scene.AddObject("Menu_SoundCheck");
        check.Draw(Shape.Rounded, "#2d3a5c", 40, 604, 220, 52);
        check.AddButton("Sound check", "Menu_SoundCheck/SoundAwake.Sounder");
        check.AddBehaviour<SoundAwake>().Set("run", "Menu_Chime");
        scene.AddObject("Menu_Hint").Draw(Shape.Text, "#7f8aa8", 820, 612, 420, 36, "Esc quits the app");

        scene.AddObject("Menu_NoInternet", active: false)
            .Draw(Shape.Rounded, "#b3261e", 964, 10, 308, 36, "No internet connection");

        var loading = scene.AddObject("Menu_Loading", active: false);
        loading.Draw(Shape.Rect, "#05070ce0", 0, 0, 1280, 720);
        loading.AddChild("Menu_LoadingTitle").Draw(Shape.Text, "#f4f1e8", 340, 290, 600, 40, "Loading...");
        var slider = loading.AddChild("LoadingSlider");
        slider.Draw(Shape.Rounded, "#3f7be0", 340, 344, 600, 24);
        slider.Slider = new SliderDef(0, 1, 0);
        var percent = loading.AddChild("LoadingText");
        percent.Draw(Shape.Text, "#f4f1e8", 340, 378, 600, 32);
        percent.LabelText = "0.00%";

        var shell = scene.AddObject("Menu_Shell");
        shell.AddBehaviour<Quitapp>();
        shell.AddBehaviour<Checkinternet>().Set("Check", "Menu_NoInternet");
        shell.AddBehaviour<Ads_Banner>();
        shell.AddBehaviour<Ads_Interstitial>();
        return scene;
    }

    /// <summary>
    /// The object name of the card that opens a scene: its name with an underscore for each space
    /// and for every other character that an object name or a binding cannot hold (a scene may be
    /// called anything: `AC/DC Belt`, a name with a tab).
    /// </summary>
    public static string CardName(string sceneName) =>
        "Card_" + string.Concat(sceneName.Select(c => char.IsLetterOrDigit(c) || c is '_' or '-' ? c : '_'));

    /// <summary>The card name of a scene, numbered when an earlier card has it ("My Scene" and "My_Scene").</summary>
    private static string UniqueCardName(string sceneName, HashSet<string> taken)
    {
        string name = CardName(sceneName);
        for (int n = 2; !taken.Add(name); n++)
            name = $"{CardName(sceneName)}_{n}";
        return name;
    }

    /// <summary>
    /// A card in a grid of rows of four, each row centred (<paramref name="inRow"/> cards in its
    /// row; <paramref name="index"/> is its place on its page), with the toy's picture along its top.
    /// </summary>
    private static void AddCard(SceneDef scene, string sceneName, string name, int index, int inRow, bool shown)
    {
        float x = (1280 - (inRow * CardW + (inRow - 1) * Gap)) / 2 + index % Columns * (CardW + Gap);
        float y = GridTop + index / Columns * (CardH + Gap);
        var card = scene.AddObject(name, active: shown);
        card.Draw(Shape.Rounded, "#1d2436", x, y, CardW, CardH).Moulded(lift: 6, bevel: 2);
        // The toy's own picture above its name; the card's button has no words of its own, so nothing is drawn over the picture.
        AddPicture(card, ShippedScenes.Toys.FirstOrDefault(t => t.Name == sceneName)?.Picture ?? MenuPictures.Other,
            new LayoutRect(14, 8, CardW - 28, 100));
        card.AddChild(name + "_Name").Draw(Shape.Text, "#f0f3fa", 6, 112, CardW - 12, 32, sceneName);
        card.AddButton("", $"{name}/ShowList.Show_Impact", $"{name}/SoundAwake.Sounder", $"{name}/SceneLoader.LoadScene");
        card.AddBehaviour<ShowList>().Set("List_Show", ["Menu_Loading"]);
        card.AddBehaviour<SoundAwake>().Set("run", "Menu_Click");
        card.AddBehaviour<SceneLoader>()
            .Set("sceneName", sceneName)
            .Set("loadingSlider", "LoadingSlider")
            .Set("loadingText", "LoadingText");
    }

    /// <summary>The picture's own object in the top of its card, which the toy's drawing fills.</summary>
    private static void AddPicture(ObjectDef card, MenuPicture draw, LayoutRect at)
    {
        var picture = card.AddChild(card.Name + "_Picture");
        picture.Rect = at;
        draw(picture, at.W, at.H);
    }

    /// <summary>
    /// Buttons under the cards that turn the pages when there are more than fit on one: each page
    /// has its own, shown with its cards.
    /// </summary>
    private static void AddPageButtons(SceneDef scene, IReadOnlyList<string> cards)
    {
        int pages = (cards.Count + PerPage - 1) / PerPage;
        if (pages < 2)
            return;
        List<string> PageOf(int p) =>
            [.. cards.Skip(p * PerPage).Take(PerPage), $"Menu_Page_{p + 1}"];
        float y = GridTop + Rows * (CardH + Gap) + 6;
        for (int p = 0; p < pages; p++)
        {
            var page = scene.AddObject($"Menu_Page_{p + 1}", active: p == 0);
            page.Rect = new LayoutRect(0, 0, 1280, 720);
            page.AddChild($"Menu_Page_{p + 1}_Number").Draw(Shape.Text, "#9aa6c8", 540, y, 200, 36, $"Page {p + 1} of {pages}");
            if (p > 0)
                Turn(page, $"Menu_Page_{p + 1}_Previous", "< Previous", 380, y, "PageUp", PageOf(p - 1), PageOf(p));
            if (p < pages - 1)
                Turn(page, $"Menu_Page_{p + 1}_Next", "Next >", 750, y, "PageDown", PageOf(p + 1), PageOf(p));
        }
    }

    private static void Turn(ObjectDef page, string name, string text, float x, float y, string key, List<string> shown, List<string> hidden)
    {
        var button = page.AddChild(name).Draw(Shape.Rounded, "#2d3a5c", x, y, 150, 36);
        button.AddButton(text, $"{name}/ShowAndHideList.ListImpact").Key = key;
        button.AddBehaviour<ShowAndHideList>().Set("List_Show", shown).Set("List_Hide", hidden);
    }
}
