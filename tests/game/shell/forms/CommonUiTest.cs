namespace Arrow.Tests;

/// <summary>A booted game, with the means to put a layout or a form in front of everything else.</summary>
public abstract class CommonUiTest : IDisposable
{
    protected GameDriver Game { get; } = GameDriver.Start().Boot(level: 2, gold: 120, diamonds: 7);

    protected static UIComponent UI => GameEntry.UI;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    protected static SceneObject Build(string layout) =>
        Template.Parse(Stage.Assets, "Test.xml", layout).Create(UI.GetGroup("Top")!.Node);

    protected GuiForm Open(UIFormId id, object? payload = null)
    {
        UI.OpenUIForm(id, payload);
        Game.Step();
        return UI.GetUIForm(id)!;
    }
}
