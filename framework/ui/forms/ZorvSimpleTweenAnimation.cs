namespace Zorv;

/// <summary>The timing that a layout can give for a form's opening. It plays nothing itself.</summary>
public class ZorvSimpleTweenAnimation
{
    public float time = 0.5f;
    public Ease ease = Ease.OutBack;

    public virtual void Init()
    {
    }

    public virtual void Open(SceneObject transform) => ZorvDebug.Log("Open In ZorvSimpleTweenAnimation");

    public virtual void Close()
    {
    }
}
