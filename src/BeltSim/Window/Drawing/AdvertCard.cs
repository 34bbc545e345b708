namespace BeltSim.Window.Drawing;

/// <summary>
/// What the stand-in adverts show: cards of our own about the app, never an ad unit. Each scene
/// shows one card, the same every time, so a screenshot of a scene is the same in every run.
/// </summary>
internal sealed record AdvertCard(string Title, string Line)
{
    private static readonly AdvertCard[] Cards =
    [
        new("Make your own belt", "Write a scene file: see docs/scene-files.md"),
        new("Record a play and keep its sound", "Press Record in a belt; Stop saves the play and its WAV"),
        new("Your own pictures and sounds", "--pictures DIR and --sounds DIR put them in place of ours"),
    ];

    public static AdvertCard For(string sceneName)
    {
        int sum = 0;
        foreach (char c in sceneName)
            sum += c;
        return Cards[sum % Cards.Length];
    }
}
