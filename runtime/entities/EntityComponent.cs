namespace Pellory.Runtime;

/// <summary>Shows, attaches and hides pooled scene objects by an id of the caller's choosing.</summary>
public sealed class EntityComponent : RuntimeComponent
{
    private readonly Dictionary<int, EntityInstance> shown = [];
    private readonly OrderedDictionary<int, EntityRequest> requests = [];

    // In order of showing. Hidden entities stay in it until the next update, so hiding is safe during a walk.
    private readonly List<EntityInstance> updateOrder = [];

    public IReadOnlyList<EntityGroup> Groups => field ??= Node.GetAllInChildren<EntityGroup>();

    /// <summary>The number of entities shown.</summary>
    public int Count => shown.Count;

    protected internal override UpdateOrder UpdateOrder => UpdateOrder.Entities;

    public EntityGroup? GetGroup(string name) => Groups.FirstOrDefault(group => group.Name == name);

    public bool Has(int id) => shown.ContainsKey(id);

    public EntityInstance? Get(int id) => shown.GetValueOrDefault(id);

    public bool IsLoading(int id) => requests.ContainsKey(id);

    /// <summary>
    /// Asks for an entity. It is shown in the component's next update, in order of request and never inside the
    /// call, so a routine that waits one frame finds it. The logic is added when the template's root lacks it.
    /// </summary>
    public void Show(int id, Type logicType, string assetName, string groupName, object? userData = null)
    {
        var group = GetGroup(groupName) ?? throw new RuntimeException($"There is no entity group '{groupName}'.");
        if (Has(id) || IsLoading(id)) throw new RuntimeException($"Entity id '{id}' is already in use.");

        if (!AppRuntime.IsShutDown) requests.Add(id, new EntityRequest(id, logicType, assetName, group, userData));
    }

    /// <summary>Hides the entity, or calls its showing off while it is still loading.</summary>
    public void Hide(int id, object? userData = null)
    {
        if (Get(id) is { } entity) Hide(entity, userData);
        else requests.Remove(id);
    }

    /// <summary>Hides the entity and those attached to it, at once. One that is already hidden is left alone.</summary>
    public void Hide(EntityInstance entity, object? userData = null)
    {
        if (!entity.IsShown) return;

        entity.IsShown = false;
        shown.Remove(entity.Id);
        while (entity.Children.Count > 0)
        {
            var child = entity.Children[^1];
            Hide(child, userData);
            child.Detach(userData);
        }

        entity.Detach(userData);
        PutBy(entity, userData);
    }

    /// <summary>Hides every entity, newest first, and calls off those that are still loading.</summary>
    public void HideAll()
    {
        requests.Clear();
        foreach (var entity in Enumerable.Reverse(updateOrder.ToArray())) Hide(entity);
    }

    /// <param name="childId">The entity to move; it leaves its present parent first.</param>
    /// <param name="parentId">The entity that takes it.</param>
    /// <param name="path">A node below the parent entity; null or empty for the parent's own.</param>
    /// <param name="userData">For the hooks of both entities.</param>
    public void Attach(int childId, int parentId, string? path = null, object? userData = null)
    {
        if (Get(childId) is not { } child || Get(parentId) is not { } parent || parent.IsWithin(child))
        {
            RuntimeLog.Warning("Can not attach entity '{0}' to entity '{1}'.", childId, parentId);
            return;
        }

        var root = parent.Logic.Node;
        var place = string.IsNullOrEmpty(path) ? root : root.Find(path);
        if (place == null) RuntimeLog.Warning("Entity '{0}' has no node '{1}' to attach to.", parentId, path);

        child.AttachTo(parent, place ?? root, userData);
    }

    public void Detach(int childId, object? userData = null) => Get(childId)?.Detach(userData);

    protected internal override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        updateOrder.RemoveAll(static entity => !entity.IsShown);
        foreach (var entity in updateOrder)
        {
            if (!entity.IsShown) continue;

            Guard.Run(static call => call.Logic.OnUpdate(call.elapseSeconds, call.realElapseSeconds),
                (entity.Logic, elapseSeconds, realElapseSeconds));
        }

        while (requests.Count > 0)
        {
            var request = requests.GetAt(0).Value;
            requests.RemoveAt(0);
            Serve(request);
        }
    }

    protected internal override void OnShutdown() => HideAll();

    private static void PutBy(EntityInstance entity, object? userData)
    {
        var logic = entity.Logic;
        if (!logic.IsAlive) return;

        Guard.Run(() => logic.OnHide(AppRuntime.IsShutDown, userData));
        logic.Withdraw();

        // Left under a foreign node, the idle instance would be destroyed along with it.
        logic.Node.SetParent(entity.Group.Node, keepWorldPlacement: true);
        entity.Group.Pool.Return(EntityRequest.PoolNameOf(entity.AssetName, logic.GetType()), logic);
    }

    private static EntityInstance Build(EntityRequest request)
    {
        var node = Stage.Assets.Load<Template>(request.AssetName).Create(request.Group.Node);
        try
        {
            var logic = node.Get<EntityLogic>() ?? (EntityLogic)node.Add(request.LogicType);
            if (logic.GetType() != request.LogicType)
            {
                throw new RuntimeException($"Its root has the logic {logic.GetType().Name}.");
            }

            var entity = new EntityInstance(request, logic);
            logic.OnInit(request.UserData);
            return entity;
        }
        catch
        {
            node.Destroy();
            throw;
        }
    }

    private void Serve(EntityRequest request)
    {
        EntityInstance entity;
        try
        {
            entity = request.Group.Pool.TryTake(request.PoolName, out var idle) ? new(request, idle) : Build(request);
        }
        catch (Exception exception)
        {
            RuntimeLog.Error("Can not show entity '{0}': {1}", request.AssetName, exception);
            Post(new EntityShowFailed(request.Id, request.AssetName, exception.Message, request.UserData));
            return;
        }

        entity.IsShown = true;
        shown[entity.Id] = entity;
        updateOrder.Add(entity);
        Guard.Run(() => entity.Logic.OnShow(request.UserData));
        Post(new EntityShown(entity, request.UserData));
    }
}
