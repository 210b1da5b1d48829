using Zorv;

namespace Pellory.Driver;

/// <summary>The widgets that no screen uses, each on a sheet where its effect shows.</summary>
public sealed class WidgetSheetTour : IScreenTour
{
    private const string Module = "Widgets";

    public void Run(ScreenSheet sheet)
    {
        var game = sheet.Start().Boot(level: 5);

        var text = Open("WidgetSheetText");
        sheet.Shot("widgets-text");
        text.Destroy();
        game.Wait(0.1);
    }

    private static SceneObject Open(string layout)
    {
        var path = ZorvAssetUtility.GetUIFormAsset(layout, Module, "Modules");
        return Stage.Assets.Load<Template>(path).Create();
    }
}
