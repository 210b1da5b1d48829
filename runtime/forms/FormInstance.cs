namespace Pellory.Runtime;

/// <summary>The UI component's record of one opening of a form. It stays readable after the close.</summary>
public sealed class FormInstance
{
    internal FormInstance(FormRequest request, FormLogic logic)
    {
        (SerialId, AssetName, Group, PausesCovered, _) = request;
        Logic = logic;
    }

    public int SerialId { get; }

    public string AssetName { get; }

    public FormGroup Group { get; }

    public bool PausesCovered { get; }

    /// <summary>Setting it hands the open form over to another logic on the same node.</summary>
    public FormLogic Logic
    {
        get;
        set
        {
            field = value;
            value.Form = this;
        }
    }

    public bool IsOpen { get; internal set; }

    public bool IsPaused { get; private set; }

    public bool IsCovered { get; private set; }

    /// <summary>The depths that the logic was last told of.</summary>
    private (int Group, int InGroup)? Depths { get; set; }

    /// <summary>Runs at most one hook towards the given place, and answers whether it ran one.</summary>
    internal bool StepTowards(int depthInGroup, bool covered, bool paused)
    {
        if (Depths != (Group.Depth, depthInGroup))
        {
            Depths = (Group.Depth, depthInGroup);
            Guard.Run(() => Logic.OnDepthChanged(Group.Depth, depthInGroup));
        }
        else if (IsPaused && !paused)
        {
            IsPaused = false;
            Guard.Run(Logic.OnResume);
        }
        else if (IsCovered != covered)
        {
            IsCovered = covered;
            Guard.Run(covered ? Logic.OnCover : Logic.OnReveal);
        }
        else if (!IsPaused && paused)
        {
            IsPaused = true;
            Guard.Run(Logic.OnPause);
        }
        else
        {
            return false;
        }

        return true;
    }
}

internal sealed record FormRequest(
    int SerialId, string AssetName, FormGroup Group, bool PausesCovered, object? UserData);
