namespace Arrow;

/// <summary>A page of a <see cref="ZorvPageScale"/> that wants to know how far it has come or gone.</summary>
public class ZorvPageCell : Component
{
    /// <param name="small">True for the page being left, false for the one coming in.</param>
    /// <param name="percent">0 at the start of the change and 1 at its end; it may run on beyond.</param>
    public virtual void RefreshCellProperty(int index, bool small, float percent)
    {
    }
}
