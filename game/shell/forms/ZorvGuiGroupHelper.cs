namespace Arrow;

/// <summary>The sorted canvas of a group of forms, which also ends below the notch of a screen that has one.</summary>
public sealed class ZorvGuiGroupHelper : Zorv.ZorvGuiGroupHelper
{
    protected override void OnStart()
    {
        base.OnStart();
        Node.LocalPosition = Node.LocalPosition with { Z = 0 };
        Node.LocalRotation = Quaternion.Identity;
        if (Notch.IsMinded) Node.OffsetMax = new Vector2(0, -Notch.Height);
    }
}
