using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using Pellory.Engine;
using Zorv;

namespace Pellory.Baker;

/// <summary>
/// Packages the layouts and parts, and at the very end builds each layout with the engine's own loader, so that a
/// wrong component, sprite, reference, text key or declared run-time path fails here.
/// </summary>
/// <param name="runTimePaths">The paths to prove; by default those declared in the app's assemblies.</param>
public sealed class LayoutStep(AppDefinition app, IReadOnlyList<RunTimePathAttribute>? runTimePaths = null)
    : IBakeStep
{
    /// <summary>The member in which a label holds the key of its text.</summary>
    private const string TextKeyMember = "m_Key";

    private readonly ConcurrentDictionary<string, SourceFile> sourcesByAsset = new();
    private readonly ConcurrentBag<string> layouts = [];

    /// <summary>Each layout's and part's file below content/, by asset.</summary>
    private readonly ConcurrentDictionary<string, string> contentNames = new();

    private readonly RunTimePathCheck runTimePathCheck =
        new(runTimePaths ?? RunTimePathCheck.DeclaredIn(app.Assemblies));

    public IEnumerable<BakeJob> Plan(Bake bake) =>
    [
        .. bake.Sources("layouts", "*.xml").Select(source => new BakeJob(Cost: 1, () => Add(bake, source))),

        // The scene is a layout too, but is built in with the settings.
        .. bake.Sources("settings", "*.xml").Select(source => new BakeJob(
            Cost: 1, () => Remember(Bake.BuiltInPath(source.Name), source, $"settings/{source.Name}"))),
    ];

    public void Finish(Bake bake)
    {
        // Setting a component's members may ask for the stage, though nothing here wakes.
        using var stage = Stage.IsRunning ? null : StartEmptyStage(bake);
        using var library = new AssetLibrary(bake.Package, app);
        var built = layouts.Select(layout => contentNames[layout]).ToHashSet();
        foreach (var error in runTimePathCheck.Unplaced(contentNames.Values.ToHashSet())) bake.Report(error);
        foreach (var layout in layouts.Order(StringComparer.Ordinal)) bake.Attempt(() => Check(bake, library, layout));

        var parts = contentNames.Where(pair => !built.Contains(pair.Value) && runTimePathCheck.Declares(pair.Value));
        foreach (var (part, name) in parts.OrderBy(pair => pair.Value, StringComparer.Ordinal))
        {
            bake.Attempt(() => CheckPart(bake, library, part, name));
        }
    }

    private void Add(Bake bake, SourceFile source)
    {
        var asset = source.Name.Split('/') switch
        {
            ["kit", _] => Bake.Naming.Part(source.Stem),
            [var module, .. { Length: > 0 } rest] => Bake.Naming.File($"{module}/Prefabs/{string.Join('/', rest)}"),
            _ => throw source.Error(0, "A layout belongs in the folder of its module, or in kit/."),
        };
        Remember(asset, source, $"layouts/{source.Name}");
        bake.AddAsset(asset, Encoding.UTF8.GetBytes(bake.Product.Fill(source)));
    }

    private void Remember(string asset, SourceFile source, string contentName)
    {
        sourcesByAsset[asset] = source;
        contentNames[asset] = contentName;

        // A part means something only with its arguments, so it is checked in each layout that includes it.
        if (source.ReadXml().Name.LocalName != "Part") layouts.Add(asset);
    }

    private Stage StartEmptyStage(Bake bake) => Stage.Start(
        new HeadlessHost(HostFolders.Under(bake.Options.OutputFolder, bake.Options.PackageFolder)),
        app with { ScenePath = null });

    private void Check(Bake bake, AssetLibrary library, string layout)
    {
        SceneObject root;
        try
        {
            root = library.Load<Template>(layout).Build();
        }
        catch (LayoutException error)
        {
            var problem = error.File == layout
                ? error.Problem
                : $"{error.Problem} (as used by {sourcesByAsset[layout].Name})";
            throw sourcesByAsset.GetValueOrDefault(error.File, sourcesByAsset[layout]).Error(error.Line, problem);
        }

        foreach (var key in root.GetAllInChildren<Component>().Select(TextKeyOf))
        {
            if (key is { Length: > 0 } && !bake.TextKeys.Contains(key)) bake.Report(UnknownKey(layout, key));
        }

        var source = sourcesByAsset[layout];
        foreach (var error in runTimePathCheck.Check(contentNames[layout], root, source, bake.Tables))
        {
            bake.Report(error);
        }

        root.Destroy();
    }

    /// <summary>Builds a part alone, with its defaults, to prove the run-time paths declared in it.</summary>
    private void CheckPart(Bake bake, AssetLibrary library, string part, string name)
    {
        var source = sourcesByAsset[part];
        var include = name["layouts/".Length..^".xml".Length];
        if (include.StartsWith("kit/", StringComparison.Ordinal)) include = include["kit/".Length..];

        SceneObject root;
        try
        {
            root = Template.Parse(library, part, $"<Include part=\"{include}\" />").Build();
        }
        catch (LayoutException error)
        {
            var line = error.File == part ? error.Line : 0;
            throw source.Error(line, $"{error.Problem} (built alone, with its defaults)");
        }

        foreach (var error in runTimePathCheck.Check(name, root, source, bake.Tables)) bake.Report(error);
        root.Destroy();
    }

    private static string? TextKeyOf(Component component)
    {
        const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var type = component.GetType(); type is not null; type = type.BaseType)
        {
            if (type.GetField(TextKeyMember, AnyInstance) is { } field) return field.GetValue(component) as string;
        }

        return null;
    }

    /// <summary>Points at where the key is written: in the layout, or else in a part.</summary>
    private ContentException UnknownKey(string layout, string key)
    {
        var reason = $"No dictionary has the key '{key}'.";
        var places =
            from source in sourcesByAsset.Values.Prepend(sourcesByAsset[layout])
            from line in source.ReadLines()
            where line.Text.Contains($"\"{key}\"", StringComparison.Ordinal)
            select source.Error(line.Number, reason);
        return places.FirstOrDefault() ?? sourcesByAsset[layout].Error(0, reason);
    }
}
