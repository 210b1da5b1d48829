namespace Pellory.Engine;

/// <summary>
/// A component that changes the mesh of the graphic on its node before it is drawn. A graphic that has one draws
/// through its mesh; see <see cref="Graphic.SetVerticesDirty"/>.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(MeshBuilder mesh);
}
