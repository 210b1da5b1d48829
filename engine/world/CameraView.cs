namespace Pellory.Engine;

/// <summary>Draws the main camera's world at this place among a form's graphics, while it is active.</summary>
/// <remarks>The world still spans the whole screen; the masks and alpha groups above the node apply to it.</remarks>
public sealed class CameraView : Graphic
{
    public CameraView() => IsHitTarget = false;
}
