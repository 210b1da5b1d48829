/*
 * Fills the product's values into each settings document and adds the result to the package,
 * leaving out the baker's own folder.
 */
using System.Text;

namespace Pellory.Baker;

/// <summary>Builds the settings documents into the package, with the product's values filled in.</summary>
public sealed class SettingsStep : IBakeStep
{
    public IEnumerable<BakeJob> Plan(Bake bake) => bake.Sources("settings", "*")
        .Where(source => !$"settings/{source.Name}".StartsWith($"{Product.Folder}/", StringComparison.Ordinal))
        .Select(source => new BakeJob(Cost: 1, () => bake.AddBuiltIn(source.Name, Convert(source, bake.Product))));

    private static byte[] Convert(SourceFile source, Product product)
    {
        var text = product.Fill(source);
        var extension = Path.GetExtension(source.Name);
        // Filling comes first, so the parser sees the final values; writing the parsed document
        // back drops comments and trailing commas.
        if (extension == ".json") return source.ReadJson(text).ToBytes();
        if (extension == ".xml") source.ReadXml(text);

        return Encoding.UTF8.GetBytes(text);
    }
}
