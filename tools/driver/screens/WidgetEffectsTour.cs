/*
 * Opens three widget sheets, one at a time, and destroys each after its picture. Before the boot,
 * Run wraps the host's HTTP handlers in WebPictures, so that requests for the sample pictures are
 * answered from packaged ones. The input sheet is worked before it is photographed: taps, typing,
 * a screenshot and web downloads each leave their outcome on the sheet, and one picture shows them
 * together.
 */
using System.Net;
using Zorv;

namespace Pellory.Driver;

/// <summary>
/// The widgets that no screen uses, each on a sheet where its effect shows: text effects, effects, and the tap shapes,
/// field, screenshot, web pictures and holders.
/// </summary>
public sealed class WidgetEffectsTour : IScreenTour
{
    private const string Module = "Widgets";
    private const string PictureFolder = "/widget-pictures/";
    /// <summary>
    /// Nine columns by seven rows make 63 taps on each shape, or 252 for the four, and each tap
    /// leaves a marker.
    /// </summary>
    private const int GridColumns = 9;
    private const int GridRows = 7;
    private const float MarkerSize = 18;

    private static readonly string[] WebFlags = ["Winning/Image/FlagIcon/14.png", "Winning/Image/FlagIcon/21.png"];

    private static readonly string[] TapShapes =
    [
        "HolePanel/Below/Round", "HolePanel/Below/Square", "ShapePanel/Below/Triangle", "ShapePanel/Below/Star",
    ];

    /// <summary>
    /// Marks a tap that the tested shape's own button heard; Passed marks one that another button
    /// or none heard.
    /// </summary>
    private static readonly Color Taken = Color.Parse("#ffd23f");
    private static readonly Color Passed = Color.Parse("#7fdcff");

    public void Run(ScreenSheet sheet)
    {
        var game = sheet.Start();
        var pictures = new Dictionary<string, byte[]>();
        foreach (var flag in WebFlags) pictures[flag] = PackagedPicture(flag).EncodePng();
        // The old factory is kept in a variable because the new one calls it. Reading the property
        // inside the lambda would make the factory call itself without end.
        var server = game.Host.HttpHandlerFactory;
        game.Host.HttpHandlerFactory = () => new WebPictures(server(), pictures);
        game.Boot(level: 5);

        var text = Open("WidgetSheetText");
        sheet.Shot("widgets-text");
        text.Destroy();

        var effects = Open("WidgetSheetEffects");
        DressMeshRenderers(effects);
        sheet.Shot("widgets-effects", afterSeconds: 1.3);
        effects.Destroy();

        var input = Open("WidgetSheetInput");
        ShowInput(game, input);
        sheet.Shot("widgets-input");
        input.Destroy();
    }

    /// <summary>
    /// Gives a new copy of the layout on each call; the caller destroys it before opening the next.
    /// </summary>
    private static SceneObject Open(string layout)
    {
        var path = ZorvAssetUtility.GetUIFormAsset(layout, Module, "Modules");
        return Stage.Assets.Load<Template>(path).Create();
    }

    private static Texture PackagedPicture(string name) =>
        Stage.Assets.Load<Sprite>(Stage.Assets.Naming.File(name)).Texture;

    private static void DressMeshRenderers(SceneObject sheet)
    {
        var gradient = Stage.Assets.Load<Material>(Stage.Assets.Naming.File("Widgets/Material/Gradient.mat"));
        var panel = sheet.Find("MeshPanel")!;
        string[] flags = ["Winning/Image/FlagIcon/3.png", "Winning/Image/FlagIcon/9.png"];
        foreach (var group in (string[])["Washed", "Converted"])
        {
            for (int i = 0; i < flags.Length; i++)
            {
                // The index becomes the node's letter: 0 gives A and 1 gives B, so A shows flag 3
                // and B flag 9 in both groups.
                var renderer = panel.Find<MeshRenderer>($"{group}/{(char)('A' + i)}")!;
                // Each renderer gets a material of its own, so that the texture set on one does
                // not show on the others.
                renderer.Material = new Material(gradient);
                renderer.Material.SetTexture(MeshRenderer.MainTextureProperty, PackagedPicture(flags[i]));
            }
        }

        // Runs after the loop, because the conversion works on the materials that the loop has
        // just given to A and B. The Washed group is left as it is, for comparison.
        var converted = panel.Find("Converted")!;
        converted.Get<ZorvShaderHelper>()!.ConvertGradientMat([converted.Find("A")!, converted.Find("B")!]);
    }

    private static void ShowInput(GameDriver game, SceneObject sheet)
    {
        var hole = Material.Hole();
        hole.SetVector("_Size", new Vector4(200, 200, 0, 0));
        hole.SetFloat("_ShapeType", 1);
        sheet.Find<Shape>("HolePanel/Below/Round")!.Material = hole;
        // Lets the new material take effect before the first tap is tested against the shape.
        game.Step();

        string? heard = null;
        // Each handler keeps its own button, while all of them write to the one variable that the
        // loop below reads.
        foreach (var button in sheet.GetAllInChildren<Button>()) button.Clicked += () => heard = button.Node.Name;
        foreach (var path in TapShapes)
        {
            var target = sheet.Find(path)!;
            var box = target.WorldRect;
            for (int row = 0; row < GridRows; row++)
            {
                for (int column = 0; column < GridColumns; column++)
                {
                    // Aims at the middle of each cell, never at the edge of the box: the columns
                    // run from 0.5 / 9, about 0.06, to 8.5 / 9, about 0.94.
                    var share = new Vector2((column + 0.5f) / GridColumns, (row + 0.5f) / GridRows);
                    var point = box.Min + box.Size * share;
                    // Cleared before each tap, or a tap that no button hears would still carry the
                    // name from the one before.
                    heard = null;
                    game.TapAt(point);
                    Mark(sheet, point, heard == target.Name ? Taken : Passed);
                }
            }
        }

        ShowField(game, sheet);
        ShowScreenshot(game, sheet);
        ShowWebPictures(game, sheet);
    }

    /// <summary>
    /// Leaves a dot at the tapped point. It is not a hit target, so it cannot catch the taps that
    /// follow.
    /// </summary>
    private static void Mark(SceneObject sheet, Vector2 point, Color color)
    {
        var marker = new SceneObject("Marker", sheet);
        marker.Position = new Vector3(point, 0);
        marker.Size = new Vector2(MarkerSize);
        var dot = marker.Add<Shape>();
        (dot.IsEllipse, dot.Fill, dot.IsHitTarget, dot.RimWidth, dot.RimColor) = (true, color, false, 3, Color.Black);
    }

    private static void ShowField(GameDriver game, SceneObject sheet)
    {
        var field = sheet.Find<InputField>("FieldPanel/Field")!;
        game.TapAt(field.Node.WorldRect.Center);
        InputFeed.TypeText("Mia, Ёлка, 星");
        game.Step();
        // A tap away from the field ends the typing, and the caption below then tells whether the
        // keyboard went with it.
        game.TapAt(new Vector2(540, 60));
        sheet.Find<Text>("FieldPanel/Keyboard")!.Value = field.IsKeyboardOpen ? "Keyboard up" : "Keyboard closed";
    }

    private static void ShowScreenshot(GameDriver game, SceneObject sheet)
    {
        var camera = sheet.Find<ZorvScreenShot>("ScreenPanel/Shot")!;
        camera.Shot();
        // The widget's path is joined to the game's data folder. The file is read at once, so Shot
        // has to have written it by the time it returns.
        var file = Path.Combine(game.Host.Folders.Data, camera.Path);
        sheet.Find<Image>("ScreenPanel/Shot/Picture")!.Sprite = new Sprite(Texture.Decode(File.ReadAllBytes(file)));
    }

    private static void ShowWebPictures(GameDriver game, SceneObject sheet)
    {
        var loader = ZorvAsyncImageDownload.Instance;
        var web = sheet.Find("ScreenPanel/Web")!;
        // Taken from A before A is given a web picture, while it still has the sprite from the
        // layout.
        loader.placeholder = web.Find<Image>("A")!.Sprite;
        var origin = BuiltInOrigin.Address + PictureFolder;
        loader.SetAsyncImage(origin + WebFlags[0], web.Find<Image>("A")!);
        loader.SetAsyncImage(origin + WebFlags[1], web.Find<Image>("B")!);
        // This name is not among the served pictures, so WebPictures answers 404 and the failure
        // can be seen beside the two successes.
        loader.SetAsyncImage(origin + "missing.png", web.Find<Image>("Broken")!);
        // The requests need time to end before the summary counts them.
        game.Wait(1);

        var array = sheet.Find<ZorvArrayControl>("ScreenPanel/Holders")!;
        var map = sheet.Find<ZorvDictionaryControl>("ScreenPanel/Holders")!;
        sheet.Find<Text>("ScreenPanel/Holders/Summary")!.Value =
            $"{array.Count} held · {map.ListCount("fetched")} fetched · {map.ListCount("failed")} placeholder";
    }

    /// <summary>Serves some pictures as plain PNG files in a folder of the origin; other names there are missing.</summary>
    private sealed class WebPictures(HttpMessageHandler server, Dictionary<string, byte[]> pictures)
        : DelegatingHandler(server)
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            var path = request.RequestUri!.AbsolutePath;
            // Requests outside the folder go on to the wrapped handler. Inside it the prefix is
            // cut off, so /widget-pictures/Winning/Image/FlagIcon/14.png is looked up as
            // Winning/Image/FlagIcon/14.png, with case counting in both steps.
            if (!path.StartsWith(PictureFolder, StringComparison.Ordinal)) return base.SendAsync(request, cancel);

            var reply = pictures.TryGetValue(path[PictureFolder.Length..], out var png)
                ? new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(png) }
                : new HttpResponseMessage(HttpStatusCode.NotFound);
            return Task.FromResult(reply);
        }
    }
}
