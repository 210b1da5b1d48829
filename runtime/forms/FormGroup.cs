namespace Pellory.Runtime;

/// <summary>
/// A stack of open forms, the newest on top. It sits on a node below the <see cref="UIComponent"/>; that node gives
/// the group its name and is the parent of its forms.
/// </summary>
public sealed class FormGroup : Component
{
    private readonly List<FormInstance> forms = [];
    private FormGroupHelper? helper;

    public string Name => Node.Name;

    /// <summary>The <see cref="FormGroupHelper"/> class; without one, any helper on this node.</summary>
    public Type? Helper { get; set; }

    /// <summary>Deeper groups draw in front.</summary>
    public int Depth
    {
        get;
        set
        {
            field = value;
            helper?.SetDepth(value);
            Refresh();
        }
    }

    /// <summary>Lowest first.</summary>
    public IReadOnlyList<FormInstance> Forms => forms;

    public int Count => forms.Count;

    /// <summary>The topmost open form of that template.</summary>
    public FormInstance? GetForm(string assetName)
    {
        for (var i = forms.Count - 1; i >= 0; i--)
        {
            if (forms[i].AssetName == assetName) return forms[i];
        }

        return null;
    }

    internal void PutOnTop(FormInstance form)
    {
        forms.Remove(form);
        forms.Add(form);
        form.Logic.Node.BringToFront();
    }

    internal void Remove(FormInstance form) => forms.Remove(form);

    /// <summary>Tells each form what has changed about its depth, cover and pause.</summary>
    internal void Refresh()
    {
        // A hook may close or refocus forms, so the stack is looked at afresh after each one.
        bool changed;
        do changed = StepOneForm();
        while (changed);
    }

    protected override void OnWake()
    {
        helper = Helpers.AddOrGet<FormGroupHelper>(Node, Helper);
        helper?.SetDepth(Depth);
    }

    private bool StepOneForm()
    {
        var paused = false;
        for (var depth = forms.Count; depth > 0; depth--)
        {
            var form = forms[depth - 1];
            if (form.StepTowards(depth, covered: depth < forms.Count, paused)) return true;

            paused |= form.PausesCovered;
        }

        return false;
    }
}
