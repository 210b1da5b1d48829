/*
 * Checks two small stores of the runtime: data nodes addressed by a path, and configuration values
 * loaded from a text file.
 */
namespace Pellory.Runtime.Tests;

public sealed class LooseValueTests : IDisposable
{
    private readonly TestRuntime run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Removing_a_data_node_takes_its_branch_and_nothing_beside_it()
    {
        var nodes = AppRuntime.Require<DataNodeComponent>();
        nodes.Set("level/score", 7);
        // Starts with the same letters as the removed node, so removal by text prefix would take
        // it too.
        nodes.Set("levels", 3);

        nodes.Remove("level");

        Assert.Equal((0, 3), (nodes.Get<int>("level/score"), nodes.Get<int>("levels")));
    }

    [Fact]
    public void Configuration_values_are_read_by_kind_with_a_default()
    {
        var config = AppRuntime.Require<ConfigComponent>();
        var loaded = Journal.Listen<ConfigLoaded>();
        run.Package.Write("Assets/Config.txt", "speed\t1.5\nname\tarrows");

        config.Load("Assets/Config.txt");
        run.Settle();

        Assert.Single(loaded);
        // Text that is no number gives the default 4, just as a missing name gives "none".
        Assert.Equal((1.5f, 4, "none"), (config.Get("speed", 0f), config.Get("name", 4), config.Get("other", "none")));
    }
}
