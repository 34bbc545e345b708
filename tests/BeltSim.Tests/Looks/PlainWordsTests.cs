using System.Text.RegularExpressions;
using BeltSim.Platform;
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Looks;

/// <summary>
/// Every word on screen and in the captions is plain: no code name (underscores, a name run
/// together in capitals and small letters), no abbreviation of a part's name (`MK2`, `MK IX`), so
/// that a part is called the same in the picker, on the toy and in the captions ("Boost Mark II").
/// </summary>
public sealed partial class PlainWordsTests
{
    public static TheoryData<string> Scenes => new(ShippedScenes.Registry().Names);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_word_on_screen_is_plain(string scene)
    {
        var h = new EngineHarness().Open(scene);
        var texts = h.Engine.Scene!.Objects
            .SelectMany(o => new[] { o.Look?.Text, o.Button?.Text, o.Label?.Text })
            .OfType<string>();
        Assert.DoesNotContain(texts, t => Code().IsMatch(t));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_caption_is_plain(string scene)
    {
        var h = new EngineHarness().Open(scene);
        var captions = h.Engine.Scene!.Cues.Select(c => CueCaption.For(c, SpokenName.Spelled));
        Assert.DoesNotContain(captions, t => Code().IsMatch(t) || t.Contains("(standby)", StringComparison.Ordinal) && !t.StartsWith('"'));
    }

    /// <summary>An underscore, `MK` with or without its number, a small letter right before a capital (`FeverSlot`), or a misspelled part (`Shied`).</summary>
    [GeneratedRegex(@"_|\bMK|[a-z][A-Z]|\bShied\b")]
    private static partial Regex Code();
}
