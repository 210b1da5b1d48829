namespace Zorv;

/// <summary>A list of components that a layout wires up for its form to take by index.</summary>
public sealed class ZorvComponentAutoBindTool : Component
{
    public List<Component> m_BindComs = [];

    public T? GetBindComponent<T>(int index) where T : Component
    {
        if (index < 0 || index >= m_BindComs.Count)
        {
            Log.Error("Invalid index");
            return null;
        }

        if (m_BindComs[index] is T component) return component;

        Log.Error("Invalid type");
        return null;
    }
}
