/*
 * Checks the rows, sprites, common values and level resources that a board is built from. Ranges
 * in the tables decide how much is checked: a skin's Count sets its sprites, Game_HP_Base its coin
 * keys, and LevelCount the level files.
 */
using Pellory.Levels;

namespace Pellory.Baker;

/// <summary>What building a board relies on.</summary>
internal sealed class BoardRules : TableRules
{
    private const int PaletteSize = 11;
    private const int MostHearts = 5;

    protected override void Check()
    {
        RequireRows("EntityInfo", 1, 2, 3);
        RequireRows("SkinInfo", 1, 2, 3, 4, 5);
        foreach (var skin in Rows("SkinInfo"))
        {
            Require(skin.Int("Count") is >= 1 and <= PaletteSize, skin, $"Count must be from 1 to {PaletteSize}.");
            Require(skin.Text("HeadSc") == "1", skin, "HeadSc must be 1: hints and escapes set the head to that.");
            RequireSprite(skin, $"Game_{skin.Text("Model")}_Head", "tail");
            // A Count below 1 still has sprite 1 looked for. A Count of 3 asks for sprites 1, 2
            // and 3, besides the tail.
            for (var colour = 1; colour <= Math.Max(1, skin.Int("Count")); colour++)
            {
                RequireSprite(skin, $"Game_{skin.Text("Model")}_Head", $"{colour}");
            }
        }

        // The stars run up to the base hearts, so a base of 3 needs Game_Gold1, Game_Gold2 and
        // Game_Gold3.
        foreach (var stars in Enumerable.Range(1, CommonInt("Game_HP_Base")))
        {
            var coins = Common($"Game_Gold{stars}", "string");
            Require(IsRange(coins.Text("Value")), coins, "The coins of a win are two numbers, the lower first: 20,30.");
        }

        foreach (var hearts in (TableRow[])[Common("Game_HP_Base"), Common("Game_HP_Max")])
        {
            Require(hearts.Int("Value") is >= 1 and <= MostHearts, hearts, $"A level shows 1 to {MostHearts} hearts.");
        }

        var count = Common("LevelCount");
        // Levels are numbered from 1 without gaps, and LevelCount itself is included.
        foreach (var level in Enumerable.Range(1, count.Int("Value")).Select(Level.FileName))
        {
            Require(Bake.HasResource(LevelStep.PathOf(level)), count, $"There is no levels/{level}.");
        }
    }
}
