namespace Pellory.Runtime;

/// <summary>Sits on the node of a <see cref="FormGroup"/> and turns the group's depth into a drawing order.</summary>
public abstract class FormGroupHelper : Component
{
    public abstract void SetDepth(int depth);
}
