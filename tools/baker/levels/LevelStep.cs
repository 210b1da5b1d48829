/*
 * Gives each level file a job that parses and checks it, then packages the file's untouched bytes
 * only if no fault is found.
 */
using System.Text.Json;
using Pellory.Levels;

namespace Pellory.Baker;

/// <summary>Packages the level files, refusing any that cannot be won.</summary>
public sealed class LevelStep : IBakeStep
{
    public static string PathOf(string fileName) => $"Modules/GameLevel/{fileName}";

    public IEnumerable<BakeJob> Plan(Bake bake) => bake.Sources("levels", "Level_*.json").Select(
        source => new BakeJob(Cost: 2, () =>
        {
            if (Read(source).FindFault() is { } fault) throw source.Error(1, fault);

            bake.AddResource(PathOf(source.Name), source.ReadBytes());
        }));

    private static Level Read(SourceFile source)
    {
        try
        {
            return Level.Parse(source.ReadText());
        }
        catch (JsonException error)
        {
            throw source.Error((int)(error.LineNumber ?? 0) + 1, error.Message);
        }
    }
}
