namespace Arrow;

/// <summary>The game as a host sees it. The window and the driver both start it from here.</summary>
public static class ArrowApp
{
    private const string Modules = "Assets/GameMain/Res/Modules";

    public static AppDefinition Definition { get; } = new("Pellory Arrows")
    {
        // PENDING(shell): ScenePath = "Assets/GameMain/Configs/Scene.xml",
        Assemblies = [typeof(ArrowApp).Assembly, typeof(ResType).Assembly, typeof(AppRuntime).Assembly],
        Naming = new AssetNaming
        {
            File = name => $"{Modules}/{name}",
            Atlas = name => $"{Modules}/{name.Split('_')[0]}/Atlas/{name}.spriteatlas",
            Part = name => $"{Modules}/Kit/{name}.xml",
        },
    };
}
