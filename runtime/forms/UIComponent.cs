namespace Pellory.Runtime;

/// <summary>
/// Opens forms from templates in the <see cref="FormGroup"/>s below it, and keeps closed ones, state and all, for
/// their next opening.
/// </summary>
public sealed class UIComponent : RuntimeComponent
{
    private readonly List<FormRequest> requests = [];
    private readonly List<FormInstance> updating = [];
    private int lastSerialId;

    /// <summary>Whether groups and adapters keep clear of a notch at the top of the screen.</summary>
    public bool m_EnableIsBangsHeight { get; set; }

    /// <summary>In the order of the scene.</summary>
    public IReadOnlyList<FormGroup> Groups => field ??= Node.GetAllInChildren<FormGroup>();

    /// <summary>Every open form, topmost last.</summary>
    public FormInstance[] OpenForms => [.. Groups.OrderBy(group => group.Depth).SelectMany(group => group.Forms)];

    /// <summary>Whether any form has been asked for and is not open yet.</summary>
    public bool IsLoadingAny => requests.Count > 0;

    protected internal override UpdateOrder UpdateOrder => UpdateOrder.Forms;

    private ObjectPool<FormLogic> Pool =>
        field ??= AppRuntime.Require<ObjectPoolComponent>().Create<FormLogic>(logic => logic.Node.Destroy());

    public FormGroup? GetGroup(string? name)
    {
        for (var i = 0; i < Groups.Count; i++)
        {
            if (Groups[i].Name == name) return Groups[i];
        }

        return null;
    }

    public bool HasForm(string assetName) => GetForm(assetName) != null;

    public FormInstance? GetForm(string assetName)
    {
        for (var i = 0; i < Groups.Count; i++)
        {
            if (Groups[i].GetForm(assetName) is { } form) return form;
        }

        return null;
    }

    public FormInstance[] GetForms(string assetName) => Array.FindAll(OpenForms, form => form.AssetName == assetName);

    public bool IsLoading(string assetName) => requests.Exists(request => request.AssetName == assetName);

    /// <summary>
    /// Asks for a form and answers the serial id of this opening. The form opens later in the frame or in the next,
    /// never inside the call; <see cref="FormOpened"/> or <see cref="FormOpenFailed"/> follows.
    /// </summary>
    public int Open(string assetName, string groupName, bool pausesCovered = false, object? userData = null)
    {
        var group = GetGroup(groupName) ?? throw new RuntimeException($"There is no UI group '{groupName}'.");
        var request = new FormRequest(++lastSerialId, assetName, group, pausesCovered, userData);
        if (!AppRuntime.IsShutDown) requests.Add(request);
        return request.SerialId;
    }

    /// <summary>Closes the form at once. A form that is already closed is left alone.</summary>
    public void Close(FormInstance form, object? userData = null)
    {
        if (!form.IsOpen) return;

        // The form is off the books before its hook runs, so the hook may close it again or open it anew.
        form.IsOpen = false;
        form.Group.Remove(form);
        if (form.Logic.IsAlive) Guard.Run(() => form.Logic.OnClose(AppRuntime.IsShutDown, userData));
        PutBy(form);
        if (!AppRuntime.IsShutDown) form.Group.Refresh();
    }

    /// <summary>Closes the form of that opening, or calls the opening off while it is still to come.</summary>
    public void Close(int serialId, object? userData = null)
    {
        requests.RemoveAll(request => request.SerialId == serialId);
        if (Array.Find(OpenForms, form => form.SerialId == serialId) is { } open) Close(open, userData);
    }

    /// <summary>Closes every form, topmost first, and calls off those that were still to open.</summary>
    public void CloseAll()
    {
        requests.Clear();
        foreach (var form in Enumerable.Reverse(OpenForms)) Close(form);
    }

    /// <summary>Brings an open form to the top of its group.</summary>
    public void Refocus(FormInstance form, object? userData = null)
    {
        if (!form.IsOpen) return;

        form.Group.PutOnTop(form);
        form.Group.Refresh();
        Guard.Run(() => form.Logic.OnRefocus(userData));
    }

    protected internal override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        UpdateForms(elapseSeconds, realElapseSeconds);
        ServeRequests();
    }

    protected internal override void OnShutdown() => CloseAll();

    // A routine, timer or tween that swaps one screen for another must not leave an empty frame between them.
    protected override void OnLateFrame() => ServeRequests();

    private void ServeRequests()
    {
        // What is asked for meanwhile waits for the next round, so a form that keeps reopening cannot hang the game.
        var newest = lastSerialId;
        while (requests.Count > 0 && requests[0].SerialId <= newest) Serve(requests[0]);
    }

    private void UpdateForms(float elapseSeconds, float realElapseSeconds)
    {
        for (var i = 0; i < Groups.Count; i++) updating.AddRange(Groups[i].Forms);

        foreach (var form in updating)
        {
            if (!form.IsOpen || form.IsPaused) continue;

            Guard.Run(static call => call.Logic.OnUpdate(call.elapseSeconds, call.realElapseSeconds),
                (form.Logic, elapseSeconds, realElapseSeconds));
        }

        updating.Clear();
    }

    private void Serve(FormRequest request)
    {
        FormInstance form;
        try
        {
            form = Pool.TryTake(request.AssetName, out var idle) ? Reuse(idle, request) : Build(request);
        }
        catch (Exception exception)
        {
            requests.Remove(request);
            RuntimeLog.Error("Can not open UI form '{0}': {1}", request.AssetName, exception);
            Post(new FormOpenFailed(request.SerialId, request.AssetName, exception.Message, request.UserData));
            return;
        }

        // The request counted as loading through the init hook, which may have called it off.
        if (requests.Remove(request)) Present(form, request.UserData);
        else PutBy(form);
    }

    private static FormInstance Reuse(FormLogic logic, FormRequest request)
    {
        logic.Node.SetParent(request.Group.Node);
        return new FormInstance(request, logic);
    }

    private static FormInstance Build(FormRequest request)
    {
        var node = Stage.Assets.Load<Template>(request.AssetName).Create(request.Group.Node);
        try
        {
            var logic = node.Get<FormLogic>() ?? throw new RuntimeException("Its root has no form logic.");
            var form = new FormInstance(request, logic);
            logic.OnInit(request.UserData);
            return form;
        }
        catch
        {
            node.Destroy();
            throw;
        }
    }

    private void PutBy(FormInstance form)
    {
        if (!form.Logic.IsAlive) return;

        form.Logic.Withdraw();
        Guard.Run(form.Logic.OnRecycle);
        Pool.Return(form.AssetName, form.Logic);
    }

    private void Present(FormInstance form, object? userData)
    {
        form.IsOpen = true;
        form.Group.PutOnTop(form);
        Guard.Run(() => form.Logic.OnOpen(userData));
        form.Group.Refresh();
        Post(new FormOpened(form, userData));
    }
}
