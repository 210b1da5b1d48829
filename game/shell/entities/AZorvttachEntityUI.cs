namespace Arrow;

/// <summary>A form that hosts <see cref="UIEntity"/> objects.</summary>
public abstract class AZorvttachEntityUI : GuiForm
{
    public virtual List<UIEntity> AZorvttachEntity { get; protected set; } = [];

    /// <summary>The node that the entities are put under.</summary>
    public virtual SceneObject rectTransform { get; protected set; } = null!;

    public virtual void ClearAZorvttachEntity()
    {
        for (var i = AZorvttachEntity.Count - 1; i >= 0; i--) AZorvttachEntity[i].Despawn();
        AZorvttachEntity.Clear();
    }

    public virtual void Exit()
    {
        ClearAZorvttachEntity();
        Close(true);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        rectTransform = Node;
    }
}
