namespace Arrow;

/// <summary>Stretches a full-screen picture up into the notch, below which the forms end.</summary>
public class ZorvAdapterFullImage : Component
{
    protected override void OnStart()
    {
        if (Notch.IsMinded) Node.OffsetMax += new Vector2(0, Notch.Height);
    }
}
