namespace Arrow;

/// <summary>The game as a host sees it. The window and the driver both start it from here.</summary>
public static class ArrowApp
{
    /// <summary>The folder of everything that an update can replace.</summary>
    public const string ResourcesRoot = "Res";

    private const string Modules = $"Assets/GameMain/{ResourcesRoot}/Modules";

    public static AppDefinition Definition { get; } = new("Pellory Arrows")
    {
        ScenePath = "Assets/GameMain/Configs/Scene.xml",
        ScenePictures = ["Boot/Image/dusk.png", "Boot/Image/arrows.png"],
        WarmUps = [DefaultSettingHelper.WarmUp],
        Assemblies = [typeof(ArrowApp).Assembly, typeof(ResType).Assembly, typeof(AppRuntime).Assembly],
        Naming = new AssetNaming
        {
            File = name => name.StartsWith("Assets/", StringComparison.Ordinal) ? name : $"{Modules}/{name}",
            Atlas = name => $"{Modules}/{name.Split('_')[0]}/Atlas/{name}.spriteatlas",

            // "Button" is a part of the kit, "Shop/Cell" one of that module's own.
            Part = name => name.Split('/', 2) is [var module, var part]
                ? $"{Modules}/{module}/Prefabs/{part}.xml"
                : $"{Modules}/Kit/{name}.xml",
        },
    };
}
