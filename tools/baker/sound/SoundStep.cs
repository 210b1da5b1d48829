/*
 * Plans one job for each score, which plays it through the synthesiser, encodes it and stores it
 * under the path that TableRules also uses to look for a sound.
 */
using Pellory.Synth;

namespace Pellory.Baker;

/// <summary>Performs every score and packages it as an Ogg file.</summary>
public sealed class SoundStep : IBakeStep
{
    private const int MusicCost = 3000;
    private const int EffectCost = 50;

    public static string PathOf(string name) => $"Sounds/{name}.ogg";

    public IEnumerable<BakeJob> Plan(Bake bake)
    {
        var code = CodeVersion.Of("synth");
        foreach (var source in bake.Sources("sound", "*.score"))
        {
            var cost = source.Stem.StartsWith("music", StringComparison.Ordinal) ? MusicCost : EffectCost;
            // The key joins the synth code's version with the score's text, so a change to either
            // leads to a new performance instead of the cached bytes.
            yield return new BakeJob(cost, () => bake.AddResource(
                PathOf(source.Stem), bake.Cache.Get([code, source.ReadText()], () => Perform(source))));
        }
    }

    private static byte[] Perform(SourceFile source)
    {
        try
        {
            return OggFile.Encode(Synthesiser.Perform(ScoreReader.Read(source.ReadText())));
        }
        catch (ScoreException error)
        {
            throw source.Error(error.Line, error.Message);
        }
    }
}
