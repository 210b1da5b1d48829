using Arrow;
using Zorv;

namespace Pellory.Driver;

/// <summary>
/// Sets the collection's touch components out on a screen of their own, over a packaged picture, so that they can be
/// seen and played with although no form of the game holds them.
/// </summary>
public static class PhotoWidgetBench
{
    private const string BenchName = "PhotoWidgetBench";
    private const string FormName = "PhotoWidgetBench";
    private const int AboveEveryForm = 30000;
    private static readonly Vector2 CardSize = new(621, 831);
    private static readonly Color Backdrop = Color.Parse("#1b1640");
    private static readonly Color ButtonColour = Color.Parse("#34c46a");

    private static SceneObject FormLayer =>
        Stage.Root.FindDescendant("UI Form Instances") ?? throw new DriverException("The scene has no forms.");

    /// <summary>The picture of the first packaged row of the main table, once it has loaded.</summary>
    public static Sprite LoadPicture(GameDriver game)
    {
        var photo = new ZorvPhotoData();
        var row = GameTables.Rows<ZorvPhotoInfoMainEu>().First(row => row.Islocal);
        photo.InitData(row, ZorvSystemLanguagePic.EuropeAmerica);
        var holder = new SceneObject("Loading", Stage.Root).Add<Image>();
        ZorvDownloadResourceService.Instance.LoadingImage(FormName, holder, photo.FilePath, IsLocal: true, null);
        game.WaitUntil(() => holder.Sprite is not null);
        var sprite = holder.Sprite!;
        holder.Node.Destroy();
        return sprite;
    }

    /// <summary>A reveal with its mask material and blur, with a progress line under it.</summary>
    public static ZorvEraseDrawNode PlaceReveal(Sprite picture)
    {
        var card = Card("Reveal");
        var background = new SceneObject("Background", card).Add<Image>();
        Fill(background.Node);
        background.Sprite = picture;
        var overlay = new SceneObject("Overlay", card).Add<Image>();
        Fill(overlay.Node);
        overlay.Sprite = picture;

        var label = new SceneObject("Progress", card).Add<Text>();
        label.Node.AnchorMin = label.Node.AnchorMax = new Vector2(0.5f, 0);
        label.Node.SizeDelta = new Vector2(CardSize.X, 80);
        label.Node.AnchoredPosition = new Vector2(0, -70);
        label.FontSize = 44;

        var reveal = card.Add<ZorvEraseDrawNode>();
        reveal.backgroundImage = background;
        reveal.overlayImage = overlay;
        reveal.progressText = label;
        reveal.autoButton = AutoButton(card);
        reveal.maskShader = PhotoMaterial("RevealMask");
        reveal.mGaussianBlurMat = PhotoMaterial("RevealBlur");
        return reveal;
    }

    /// <summary>A scratch card on the screen, over a collider that the main camera sees in the same place.</summary>
    public static GaussianBlurScratchCard PlaceScratchCard(Sprite picture)
    {
        var card = Card("Scratch");
        var shown = card.Add<RawImage>();
        shown.Texture = picture.Texture;

        var camera = Camera.Main ?? throw new DriverException("The scene has no main camera.");
        var (low, high) = (card.WorldRect.Min, card.WorldRect.Max);
        var (from, to) = (camera.ScreenToWorld(low, 1), camera.ScreenToWorld(high, 1));
        var surface = new SceneObject("ScratchSurface", Stage.Root) { LocalPosition = (from + to) / 2 };
        surface.Add<BoxCollider>().Size = Vector3.Abs(to - from) with { Y = 0.1f };

        var scratch = card.Add<GaussianBlurScratchCard>();
        scratch._targetImage = shown;
        scratch._progressSlider = ProgressBar(card);
        return scratch;
    }

    /// <summary>
    /// A board with a wall on the left and, standing in the world under the main camera, one object for each way of
    /// dragging: moved directly (left), pulled on a plane (middle) and pulled without gravity (right).
    /// </summary>
    public static DragBoard PlaceDragBoard(Sprite picture)
    {
        foreach (var group in FormLayer.Children) group.SetActive(false);

        var camera = Camera.Main ?? throw new DriverException("The scene has no main camera.");
        var centre = camera.Node.Position with { Y = 0 };
        var wallColour = Color.Parse("#6b5cc9");
        var wall = Piece("Wall", centre + new Vector3(-4.6f, 0, 0), new Vector2(0.5f, 16), wallColour, null);
        wall.Node.Layer = DragBoard.WallLayer;
        var size = new Vector2(2.7f, 3.6f);
        var direct = Piece("Direct", centre + new Vector3(-1.5f, 0, 4.5f), size, Color.White, picture);
        var controller = direct.Node.Add<ZorvDragController>();
        controller.obstacleMask = 1 << DragBoard.WallLayer;

        var planar = Piece("Planar", centre + new Vector3(0, 0, -5), size, Color.White, picture);
        planar.Node.Add<RigidBody>().UseGravity = false;
        var draggable = planar.Node.Add<DraggableObject>();

        var held = Piece("Held", centre + new Vector3(2.5f, 0, 3), size, Color.White, picture);
        held.Node.Add<RigidBody>();
        var physics = held.Node.Add<PhysicsDrag>();
        return new DragBoard(controller, draggable, physics, wall);
    }

    /// <summary>A pill under the card that starts and stops automatic wiping.</summary>
    private static Button AutoButton(SceneObject card)
    {
        var node = new SceneObject("AutoButton", card) { SizeDelta = new Vector2(260, 96) };
        node.AnchorMin = node.AnchorMax = new Vector2(0.5f, 0);
        node.AnchoredPosition = new Vector2(0, -170);
        var pill = node.Add<Shape>();
        pill.Fill = ButtonColour;
        pill.Radius = 48;
        var label = new SceneObject("Text", node).Add<Text>();
        Fill(label.Node);
        label.FontSize = 44;
        label.Value = "Auto";
        return node.Add<Button>();
    }

    /// <summary>A bar under the card that fills with the scratched share.</summary>
    private static Slider ProgressBar(SceneObject card)
    {
        var track = new SceneObject("Progress", card) { SizeDelta = new Vector2(CardSize.X, 28) };
        track.AnchorMin = track.AnchorMax = new Vector2(0.5f, 0);
        track.AnchoredPosition = new Vector2(0, -70);
        var groove = track.Add<Shape>();
        groove.Fill = Color.Parse("#2f2860");
        groove.Radius = 14;
        var fill = new SceneObject("Fill", track) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.UnitY };
        fill.SizeDelta = Vector2.Zero;
        var bar = fill.Add<Shape>();
        bar.Fill = ButtonColour;
        bar.Radius = 14;
        var slider = track.Add<Slider>();
        slider.Fill = fill;
        slider.Interactable = false;
        return slider;
    }

    private static BoxCollider Piece(string name, Vector3 at, Vector2 size, Color tint, Sprite? picture)
    {
        var node = new SceneObject(name, Stage.Root) { LocalPosition = at };
        var look = new SceneObject("Look", node) { LocalEuler = new Vector3(90, 0, 0) };
        var renderer = look.Add<SpriteRenderer>();
        renderer.Sprite = picture ?? new Sprite(Plain());
        renderer.Size = size;
        renderer.Color = tint;
        var collider = node.Add<BoxCollider>();
        collider.Size = new Vector3(size.X, 0.5f, size.Y);
        return collider;
    }

    private static Texture Plain()
    {
        var white = new Texture(4, 4);
        white.Fill(Color.White);
        return white;
    }

    private static SceneObject Card(string name)
    {
        var bench = new SceneObject(BenchName + name, FormLayer);
        Fill(bench);
        var layer = bench.Add<Canvas>();
        layer.OverrideSorting = true;
        layer.SortingOrder = AboveEveryForm;
        bench.Add<Image>().Color = Backdrop;
        var card = new SceneObject(name, bench) { SizeDelta = CardSize };
        card.AnchorMin = card.AnchorMax = new Vector2(0.5f);
        card.AnchoredPosition = new Vector2(0, 60);
        return card;
    }

    private static void Fill(SceneObject node)
    {
        node.AnchorMin = Vector2.Zero;
        node.AnchorMax = Vector2.One;
        node.SizeDelta = Vector2.Zero;
    }

    private static Material PhotoMaterial(string name) =>
        Stage.Assets.Load<Material>(ZorvAssetUtility.GetUIMaterialAsset(name, "Modules/Photo"));
}

/// <summary>The objects of <see cref="PhotoWidgetBench.PlaceDragBoard"/>, and the wall that stops the first.</summary>
public sealed record DragBoard(
    ZorvDragController Controller, DraggableObject Draggable, PhysicsDrag Physics, BoxCollider Wall)
{
    public const int WallLayer = 9;
}
