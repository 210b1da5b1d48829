/*
 * Checks how assets are loaded, counted and unloaded by the resource component. Each successful
 * load holds one reference, which UnloadAsset gives back, and an asset without references stays
 * pooled until its expiry time has passed. The Load helper writes a file whose text is its own
 * name, steps until it has arrived and leaves the caller with that one reference.
 */
namespace Pellory.Runtime.Tests;

public sealed class AssetLoadingTests : IDisposable
{
    private readonly TestRuntime run = new();
    private readonly ResourceComponent resources = AppRuntime.Require<ResourceComponent>();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_load_answers_later_with_its_user_data_whether_pooled_fresh_or_missing()
    {
        var pooled = Load("a.txt");
        var callbacks = new LoadAssetCallbacks(
            (name, asset, userData) => Journal.Write($"{userData}: {((TextAsset)asset).Text}"),
            (name, error, userData) => Journal.Write($"{userData}: no {name}"));
        run.Package.Write("b.txt", "fresh");

        resources.LoadAsset("a.txt", typeof(TextAsset), callbacks, userData: 1);
        resources.LoadAsset("b.txt", typeof(Asset), callbacks, userData: 2);
        resources.LoadAsset("../c.txt", typeof(TextAsset), callbacks, userData: 3);
        // Even the pooled asset and the bad name may not answer inside the call, so callers can
        // rely on callbacks coming later.
        Assert.Empty(Journal.Take());
        run.Step();

        // Sorted by the leading number, since the order of the answers is not part of the check.
        // The count of 2 is one reference from Load and one from the pooled load.
        Assert.Equal(["1: a.txt", "2: fresh", "3: no ../c.txt"], Journal.Take().Order());
        Assert.Equal(2, resources.CountReferences(pooled));
    }

    [Fact]
    public void An_asset_is_unloaded_once_nobody_has_held_it_for_a_while_unless_a_layout_shares_it()
    {
        resources.AssetExpireTime = 1;
        var (held, dropped, shared) = (Load("held.txt"), Load("dropped.txt"), Load("shared.txt"));
        Stage.Assets.Named<TextAsset>("shared.txt");
        resources.UnloadAsset(dropped);
        resources.UnloadAsset(shared);

        // With an expiry time of 1, the dropped asset is still pooled after 0.5 seconds and gone
        // after 1.5. "shared.txt" has no references either, but survives because it was fetched by
        // name through Stage.Assets.
        run.StepSeconds(0.5);
        Assert.Same(dropped, resources.Peek<TextAsset>("dropped.txt"));
        run.StepSeconds(1);

        Assert.Equal((true, false, true), (held.IsAlive, dropped.IsAlive, shared.IsAlive));
        Assert.Null(resources.Spawn<TextAsset>("dropped.txt"));
        Assert.True(Load("dropped.txt").IsAlive);
    }

    [Fact]
    public void A_target_holds_one_reference_until_the_form_that_first_filled_it_closes()
    {
        var image = run.Build("""<Node name="Image" />""");
        var (first, second) = (Load("first.txt"), Load("second.txt"));
        // Gives back the reference from Load, so that later counts for this asset show only what
        // the target holds.
        resources.UnloadAsset(second);

        Assert.Null(resources.SpawnAssetObjectTarget<TextAsset>("Shop", image, "not loaded"));
        // Takes over the reference that Load left on the first asset and ties the target to
        // "Home". Replacing it with the second asset then brings the first to 0.
        resources.AddAssetDependencyResource<TextAsset>("Home", image, "first.txt");
        resources.SpawnAssetObjectTarget<TextAsset>("Shop", image, "second.txt");
        resources.SpawnAssetObjectTarget<TextAsset>("Shop", image, "second.txt");
        // "Shop" filled the target later, but "Home" did so first and stays its owner, so this
        // releases nothing. Setting the same asset twice also counts once.
        resources.UnspawnAssetObject("Shop");
        Assert.Equal((0, 1), (resources.CountReferences(first), resources.CountReferences(second)));

        resources.UnspawnAssetObject("Home");
        Assert.Equal(0, resources.CountReferences(second));
    }

    private TextAsset Load(string name)
    {
        run.Package.Write(name, name);
        TextAsset? loaded = null;
        resources.LoadAsset<TextAsset>(name, asset => loaded = asset);
        run.StepUntil(() => loaded is not null);
        return loaded!;
    }
}
