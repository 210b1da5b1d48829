namespace Zorv.Tests;

/// <summary>A stage with one full-screen canvas, for widgets that are tried by hand or by pointer.</summary>
public class WidgetStage : TestStage
{
    public WidgetStage()
        : base(typeof(ZorvGraphicRect).Assembly)
    {
    }

    /// <summary>Builds nodes on a full-screen canvas and lets them wake; answers the first of them.</summary>
    public SceneObject BuildScreen(string nodes)
    {
        var screen = Build($"""
            <Node name="Screen" size="1080,1920" at="540,960"><Canvas /><RayCaster />{nodes}</Node>
            """);
        Step();
        return screen[0];
    }

    /// <summary>Counts the clicks of every button below a node, by the button's name.</summary>
    public static List<string> ListenToButtons(SceneObject root)
    {
        var heard = new List<string>();
        foreach (var button in root.Parent!.GetAllInChildren<Button>())
        {
            button.Clicked += () => heard.Add(button.Node.Name);
        }

        return heard;
    }
}
