/*
 * Tests how entities are loaded, shown, attached, hidden and reused. Showing only asks for an
 * entity built from an XML template; it appears during a later step, and the Shown helper takes
 * both steps and returns the probe. The probe writes its life-cycle calls to the journal under the
 * entity's current id, and the tests compare them in order. Taking the lines also empties the
 * journal, which clears away those of the preparation.
 */
using System.Collections;

namespace Pellory.Runtime.Tests;

public sealed class EntityTests : IDisposable
{
    private const string Piece = "Assets/Piece.xml";
    private const int Board = -1;
    private const int Cell = -2;

    private readonly TestRuntime run = new();

    public EntityTests() => run.Package.Write(Piece, """<Node name="Piece"><Node name="Slot" /></Node>""");

    private static EntityComponent Entities => AppRuntime.Require<EntityComponent>();

    private static EntityGroup Group => Entities.GetGroup("Game")!;

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_routine_that_waits_one_frame_finds_the_entity_shown_and_attached()
    {
        // A template not used before, while Piece is loaded for the board already: one frame must
        // be enough in both cases.
        const string NeverLoaded = "Assets/Cell.xml";
        run.Package.Write(NeverLoaded, """<Node name="Cell" />""");
        var found = new List<string?>();

        Show(Board, board => board.StartRoutine(Build()));
        run.Step(5);

        // For each entity, nothing right after the request and the slot one frame later.
        Assert.Equal([null, "Slot", null, "Slot"], found);

        IEnumerator Build()
        {
            foreach (var (id, asset) in new[] { (Cell, NeverLoaded), (Cell - 1, Piece) })
            {
                // The callback runs when the entity is shown, so it is attached before the routine
                // goes on.
                Show(id, _ => Entities.Attach(id, Board, "Slot"), asset);
                found.Add(Entities.Get(id)?.Logic.Node.Parent?.Name);
                yield return null;
                found.Add(Entities.Get(id)?.Logic.Node.Parent?.Name);
            }
        }
    }

    [Fact]
    public void Hiding_a_parent_hides_and_detaches_its_children_at_once()
    {
        var (board, cell) = (Shown(Board), Shown(Cell));
        Journal.Take();

        Entities.Attach(Cell, Board, "Slot");
        // The parent is told first, then the child.
        Assert.Equal(["-1 took -2", "-2 attached"], Journal.Take());

        Entities.Hide(Board);
        // The board is hidden already, so this call must do nothing: each line below appears once.
        // The child goes before its parent, and no step is needed.
        Entities.Hide(board.Instance);

        Assert.Equal(["-2 detached", "-2 hide", "-1 hide"], Journal.Take());
        Assert.Equal(0, Entities.Count);
        Assert.Same(Group.Node, cell.Node.Parent);
        Assert.False(cell.Node.ActiveSelf);
    }

    [Fact]
    public void A_hidden_instance_returns_under_a_new_id_on_its_first_layer_without_a_second_init()
    {
        var first = Shown(Board);
        var slot = first.Node.Find("Slot")!;
        var layer = slot.Layer;
        // The layer and the inactive node are traces of the first use, which the next showing must
        // undo. Being inactive does not make an entity hidden: it still counts as present.
        slot.Layer = layer + 1;
        first.Node.SetActive(false);
        Assert.True(Entities.Has(Board));

        Entities.Hide(Board);

        Assert.Same(first, Shown(Cell));
        Assert.Equal(["init", "-1 show", "-1 hide", "-2 show"], Journal.Take());
        Assert.True(slot.ActiveInHierarchy);
        Assert.Equal(layer, slot.Layer);
    }

    [Fact]
    public void Hiding_a_loading_entity_calls_it_off()
    {
        Show(Board);
        Assert.True(Entities.IsLoading(Board));
        // An id is taken from the request on, not only once its entity is shown.
        Assert.Throws<RuntimeException>(() => Show(Board));

        Entities.Hide(Board);
        run.Step();

        Assert.False(Entities.IsLoading(Board));
        // No init and no show: the load that was under way brings nothing to life.
        Assert.Empty(Journal.Take());
    }

    [Fact]
    public void An_entity_cannot_be_attached_to_its_own_child()
    {
        var (board, _) = (Shown(Board), Shown(Cell));
        Entities.Attach(Cell, Board);

        // Refused without an exception; the board stays without a parent.
        Entities.Attach(Board, Cell);

        Assert.Null(board.Instance.Parent);
    }

    [Fact]
    public void The_pool_gives_up_instances_beyond_its_room_or_its_time()
    {
        // Room for one of the two hidden instances, and for half a second only.
        Group.Capacity = 1;
        Group.KeepSeconds = 0.5f;
        var (board, cell) = (Shown(Board), Shown(Cell));
        Journal.Take();

        Entities.HideAll();
        // Twenty steps must stay within the half second and forty go beyond it. The first round
        // therefore loses only the instance hidden first, for want of room, and the second loses
        // the other by age.
        run.Step(20);
        Assert.Equal(["-2 hide", "-1 hide", "-2 recycle"], Journal.Take());
        Assert.False(cell.IsAlive);
        Assert.True(board.IsAlive);

        run.Step(20);
        Assert.False(board.IsAlive);
    }

    [Fact]
    public void A_missing_template_fails_its_own_entity_only()
    {
        var failures = Journal.Listen<EntityShowFailed>();

        Show(Board, asset: "Assets/Missing.xml");
        Show(Cell);
        run.Step(2);

        // One event and one error for the missing template, while the entity requested after it is
        // shown as usual.
        Assert.Equal(Board, Assert.Single(failures).EntityId);
        Assert.Single(run.TakeErrors());
        Assert.True(Entities.Has(Cell));
    }

    /// <summary>
    /// The callback travels as the entity's user data, and the probe calls it when shown.
    /// </summary>
    private static void Show(int id, Action<Probe>? onShow = null, string asset = Piece) =>
        Entities.Show(id, typeof(Probe), asset, Group.Name, onShow);

    /// <summary>
    /// One step must be enough to show the entity; if it is not there by then, the cast line
    /// throws.
    /// </summary>
    private Probe Shown(int id)
    {
        Show(id);
        run.Step();
        return (Probe)Entities.Get(id)!.Logic;
    }

    private sealed class Probe : EntityLogic
    {
        protected override void OnInit(object? userData)
        {
            base.OnInit(userData);
            Journal.Write("init");
        }

        protected override void OnRecycle() => Note("recycle");

        protected override void OnShow(object? userData)
        {
            base.OnShow(userData);
            // Noted before the callback runs, so whatever the callback causes is written after it.
            Note("show");
            (userData as Action<Probe>)?.Invoke(this);
        }

        protected override void OnHide(bool isShutdown, object? userData)
        {
            base.OnHide(isShutdown, userData);
            Note("hide");
        }

        protected override void OnAttached(EntityLogic childEntity, SceneObject parentTransform, object? userData) =>
            Note($"took {childEntity.Instance.Id}");

        protected override void OnAttachTo(EntityLogic parentEntity, SceneObject parentTransform, object? userData)
        {
            base.OnAttachTo(parentEntity, parentTransform, userData);
            Note("attached");
        }

        protected override void OnDetachFrom(EntityLogic parentEntity, object? userData)
        {
            base.OnDetachFrom(parentEntity, userData);
            Note("detached");
        }

        /// <summary>
        /// Reads the id at the time of the call, because a reused instance goes on under a new one.
        /// </summary>
        private void Note(string what) => Journal.Write($"{Instance.Id} {what}");
    }
}
