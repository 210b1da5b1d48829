/*
 * Checks that levels and scores which could not be played are refused at bake time, with a message
 * that leads to the source.
 */
using Pellory.Baker;

namespace Pellory.Tools.Tests;

public sealed class LevelAndSoundStepTests
{
    /// <summary>
    /// The two arrows fill a row of four cells and face each other between cells 1 and 2, so
    /// neither can go.
    /// </summary>
    [Theory]
    [InlineData("levels/Level_1.json", "{\n\"GridXSize\":4}", "Level_1.json:2")]
    [InlineData(
        "levels/Level_1.json",
        """{"GridXSize":4,"GridYSize":1,"Arrows":[{"Indices":[1,0]},{"Indices":[2,3]}]}""",
        "can never leave")]
    [InlineData("sound/ping.score", "part harp level 1 pan 0\nH4", "ping.score:2")]
    public void Content_that_would_fail_in_play_fails_the_bake(string source, string text, string complaint)
    {
        using var content = new TestContent();
        content.Write(source, text);

        var result = content.Bake(new LevelStep(), new SoundStep());

        Assert.Contains(complaint, Assert.Single(result.Errors).Message);
    }
}
