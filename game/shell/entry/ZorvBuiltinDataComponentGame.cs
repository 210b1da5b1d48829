namespace Arrow;

/// <summary>Holds the two start-up dialogs, switched off in the scene, from which copies are shown.</summary>
public sealed class ZorvBuiltinDataComponentGame : RuntimeComponent
{
    [Authored] public ZorvUpdateResourceForm ZorvUpdateResourceFormTemplate { get; private set; } = null!;

    [Authored] public ZorvConfirmForm ZorvConfirmFormTemplate { get; private set; } = null!;

    public ZorvUpdateResourceForm CopyUpdateResourceForm() => Copy(ZorvUpdateResourceFormTemplate);

    public ZorvConfirmForm CopyConfirmForm() => Copy(ZorvConfirmFormTemplate);

    private static T Copy<T>(T template) where T : Component
    {
        var copy = template.Node.Clone(GameEntry.CanvasScaler.Node);
        copy.SetActive(true);
        return copy.Get<T>()!;
    }
}
