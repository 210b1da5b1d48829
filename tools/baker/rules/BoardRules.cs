using Pellory.Levels;

namespace Pellory.Baker;

/// <summary>What building a board relies on.</summary>
internal sealed class BoardRules : TableRules
{
    protected override void Check()
    {
        foreach (var skin in Rows("SkinInfo"))
        {
            for (var colour = 1; colour <= Math.Max(1, skin.Int("Count")); colour++)
            {
                RequireSprite(skin, $"Game_{skin.Text("Model")}_Head", $"{colour}");
            }
        }

        var count = Common("LevelCount");
        foreach (var level in Enumerable.Range(1, count.Int("Value")).Select(Level.FileName))
        {
            Require(Bake.HasResource(LevelStep.PathOf(level)), count, $"There is no levels/{level}.");
        }
    }
}
