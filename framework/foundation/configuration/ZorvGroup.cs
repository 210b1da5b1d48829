namespace Zorv;

/// <summary>One configuration value, with a slot for each of the kinds it can be.</summary>
[Authored]
public class ZorvGroup
{
    public ZorvGroup()
    {
    }

    /// <exception cref="InvalidCastException">A number, flag, vector or scene object is of another type.</exception>
    public ZorvGroup(DataType type, string name, object? data, string tooltip = "")
    {
        Type = type;
        Tooltip = tooltip;
        Name = name;
        switch (type)
        {
            case DataType.String:
                StrValue = data!.ToString();
                break;
            case DataType.Font:
                Font = data as FontWeight?;
                break;
            case DataType.Sprite:
                Sprite = data as Sprite;
                break;
            case DataType.Int:
                Int = (int)data!;
                break;
            case DataType.Bool:
                Bool = (bool)data!;
                break;
            case DataType.Vector3:
                Vector3 = (Vector3)data!;
                break;
            case DataType.Float:
                Float = (float)data!;
                break;
            case DataType.GamObject:
                GamObject = (SceneObject?)data;
                break;
        }
    }

    /// <summary>Which slot holds the value.</summary>
    public enum DataType
    {
        String = 0,
        Font = 1,
        Sprite = 2,
        Int = 3,
        Bool = 4,
        Vector3 = 5,
        Float = 6,
        GamObject = 7,
    }

    public string? Name { get; set; }

    /// <summary>Setting it empties every slot but the text, so a layout names it before the value.</summary>
    public DataType Type
    {
        get;
        set
        {
            field = value;
            Font = null;
            Sprite = null;
            GamObject = null;
            Int = 0;
            Bool = false;
            Vector3 = default;
            Float = 0;
        }
    }

    public string? Tooltip { get; set; }

    public FontWeight? Font { get; set; }

    public Sprite? Sprite { get; set; }

    public string? StrValue { get; set; }

    public int Int { get; set; }

    public bool Bool { get; set; }

    public Vector3 Vector3 { get; set; }

    public float Float { get; set; }

    public SceneObject? GamObject { get; set; }

    /// <summary>A free number for the value's owner.</summary>
    public int DataStatus { get; set; }
}
