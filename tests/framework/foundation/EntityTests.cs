/*
 * Checks how entities are shown, placed, attached and hidden. The constructor writes one asset
 * with a scale of 2 and a child named Socket, and most tests show it through the Show helper,
 * which settles the app until the entity has loaded. A PieceData record carries the id, place and
 * parent for each entity.
 */
namespace Zorv.Tests;

public sealed class EntityTests : IDisposable
{
    private const string Asset = $"{TestFramework.Res}/Entity/Piece.xml";

    private readonly TestFramework app = new();

    /// <summary>
    /// The app field is initialised before this body runs, so its package is ready to be written
    /// to.
    /// </summary>
    public EntityTests() => app.Package.Write(Asset, """<Node scale="2"><Node name="Socket" /></Node>""");

    private static EntityComponent Entities => ZorvGameEntryBase.Entity;

    public void Dispose() => app.Dispose();

    [Fact]
    public void An_entity_is_named_and_placed_by_its_record()
    {
        // Serial ids count down from -1. This call uses up the first, so the record made next gets
        // -2, which appears in the node's name.
        Assert.Equal(-1, Entities.GenerateSerialId());
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1);

        var node = Show(new PieceData { Position = new Vector3(1, 2, 3), Rotation = turn }).Node;

        Assert.Equal(("[Entity -2]", new Vector3(1, 2, 3), turn), (node.Name, node.LocalPosition, node.LocalRotation));
        // The record sets position and rotation but leaves the asset's scale as it is.
        Assert.Equal(new Vector3(2), node.LocalScale);
    }

    [Fact]
    public void An_entity_without_a_record_is_shown_with_an_error()
    {
        Entities.Show(5, typeof(Piece), Asset, "Game");
        app.Settle();

        // The missing record costs one error but does not stop the entity from appearing.
        Assert.True(Entities.GetGameEntity(5)!.Visible);
        Assert.Equal(["Entity data is invalid."], app.TakeErrors());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hidden_entity_goes_back_under_its_group(bool attached)
    {
        var owner = Show(new PieceData());
        var socket = owner.Node.Find("Socket")!;
        var child = Show(new PieceData { ParentTransform = socket, ParentEntityId = attached ? owner.Id : 0 });
        // The child comes to sit under the socket either as a real attachment or only by its
        // node's parent; hiding has to undo both.
        if (attached) Entities.AttachEntity(child, owner.Id, "Socket");
        else child.Node.SetParent(socket);
        Assert.Same(socket, child.Node.Parent);

        Entities.HideEntity(child);

        // No frame is stepped after the hide, so the return to the group's node and the loss of
        // the id happen at once.
        Assert.Same(owner.Node.Parent, child.Node.Parent);
        Assert.Null(Entities.GetGameEntity(child.Id));
    }

    [Fact]
    public void A_forced_hide_cancels_a_load_and_bears_an_unknown_id()
    {
        var data = new PieceData();
        Entities.Show(data.Id, typeof(Piece), Asset, "Game", data);

        // The load has not finished yet, as no frame has run. The second call names an id that was
        // never shown and must pass without an exception.
        Entities.ForceHideEntity(data.Id);
        Entities.ForceHideEntity(99);
        app.Settle();

        // Settling first gives a load that was not cancelled the time to turn up.
        Assert.Equal(0, Entities.Count);
    }

    [Fact]
    public async Task An_awaited_entity_arrives_with_its_own_record_only()
    {
        ZorvGameEntryBase.Event.Subscribe(EntityShown.EventId, ZorvAwaitableExtension.OnShowEntitySuccess);
        var data = new PieceData();
        var task = Entities.AwaitShowEntity(typeof(Piece), 0, data);

        // This entity raises the same event with another record, so the awaited task must stay
        // pending until its own record is shown.
        Show(new PieceData());
        Assert.False(task.IsCompleted);
        var shown = Show(data);

        Assert.True(task.IsCompleted);
        Assert.Same(shown, await task);
    }

    private Entity Show(EntityData data)
    {
        Entities.Show(data.Id, typeof(Piece), Asset, "Game", data);
        app.Settle();
        return Entities.GetGameEntity(data.Id)!;
    }

    private sealed class Piece : Entity;

    private sealed class PieceData() : EntityData(typeId: 1);
}
