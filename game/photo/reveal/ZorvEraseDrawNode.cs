namespace Arrow;

/// <summary>
/// Covers a picture with a blurred copy of itself that the player wipes away with a finger. The wiped share is counted
/// on a coarse grid and reported; each level keeps its own mask, saved when a stroke ends.
/// </summary>
/// <remarks>
/// The layout gives the overlay image, its mask material (which reads the mask as "_MaskTex": white shows the blur,
/// black the picture below) and, when wanted, the two-pass blur material with "_BlurSize".
/// </remarks>
public sealed class ZorvEraseDrawNode : Component, IPressListener, IDragListener, IReleaseListener
{
    private const string MaskProperty = "_MaskTex";
    private const int RimPoints = 32;
    private const float StampsABrush = 4;
    private const string ProgressFormat = "progress: {0:F1}%";
    private const string AutoLabel = "Auto";
    private const string StopLabel = "Stop";

    public Image? backgroundImage;
    public Image overlayImage = null!;
    public Text? progressText;
    public Button? autoButton;

    /// <summary>The side of a grid cell, in layout units.</summary>
    public int calcRectSize = 100;

    /// <summary>The brush's diameter, in mask pixels.</summary>
    public int brushSize = 50;

    /// <summary>Outlines the grid every frame: green where hit.</summary>
    public bool debugMode;

    /// <summary>The brush's shape; without one the brush is a disc.</summary>
    public Texture? brushTexture;

    public Material maskShader = null!;
    public Material? mGaussianBlurMat;
    public int iterations = 3;
    public float blurSpread = 0.6f;
    public int downSample = 2;

    /// <summary>The level whose mask is shown and saved.</summary>
    public int currentProgress = 1;

    private readonly List<Vector2> drawPoints = [];
    private readonly List<Vector2> tempDrawPoints = [];
    private readonly List<GridCell> gridCells = [];
    private readonly Vector2[] disc = new Vector2[(RimPoints + 1) * 2];
    private RenderTexture maskTexture = null!;
    private Texture whiteTexture = null!;
    private Material overlayMaterial = null!;
    private Sprite? blurredSprite;
    private Vector2 lastDrawPos;
    private bool isDrawing;
    private bool autoDraw;
    private int autoIndex;

    /// <summary>The share of grid cells hit, from 0 to 1.</summary>
    public event Action<float>? onProgressChanged;

    /// <summary>True when a stroke starts, false when it ends.</summary>
    public event Action<bool>? onDrawStateChanged;

    public float progress { get; private set; }

    public bool IsDrawing => isDrawing;

    public bool IsAutoDrawing => autoDraw;

    /// <summary>Every stamp since the last reset, in the area's units from its centre.</summary>
    public IReadOnlyList<Vector2> DrawPoints => drawPoints;

    public IReadOnlyList<GridCell> GridCells => gridCells;

    public RenderTexture MaskTexture => maskTexture;

    private SceneObject rectTransform => Node;

    private Vector2 AreaSize => rectTransform.Size;

    public void OnPressed(PointerEvent pointer)
    {
        if (!TryGetLocalPoint(pointer.Position, out var point)) return;

        isDrawing = true;
        tempDrawPoints.Clear();
        lastDrawPos = point;
        ClearMask(point);
        CalcProgress();
        onDrawStateChanged?.Invoke(true);
    }

    public void OnDragged(PointerEvent pointer)
    {
        if (!isDrawing || !TryGetLocalPoint(pointer.Position, out var point)) return;

        float distance = Vector2.Distance(lastDrawPos, point);
        float spacing = brushSize / StampsABrush;
        if (distance > spacing)
        {
            int steps = (int)MathF.Ceiling(distance / spacing);
            for (int i = 0; i <= steps; i++)
            {
                ClearMask(lastDrawPos + (point - lastDrawPos) * Math.Clamp(i / (float)steps, 0, 1));
            }
        }
        else
        {
            ClearMask(point);
        }

        lastDrawPos = point;
        CalcProgress();
    }

    public void OnReleased(PointerEvent pointer)
    {
        if (!isDrawing) return;

        isDrawing = false;
        tempDrawPoints.Clear();
        CalcProgress();
        SaveProgress();
        onDrawStateChanged?.Invoke(false);
    }

    /// <summary>Blurs the overlay's present picture anew and shows the same level over it.</summary>
    /// <remarks>The materials are made again too, which blurs the picture a second time.</remarks>
    public void ReLoad()
    {
        InitImage();
        InitMaterials();
        InitializeGrid();
        LoadProgress(currentProgress);
    }

    /// <summary>Shows another level: its stored mask, or a fully covered picture.</summary>
    public void LoadProgress(int value)
    {
        currentProgress = value;
        Reset();
        if (ZorvMaskService.Instance.GetMask(value) is { } stored)
        {
            ApplyMask(stored);
            CalcProgress();
            ZorvDebug.Log(ZorvString.Format("load progress {0}", value));
            ZorvDebug.Log(ZorvString.Format("mask loaded: Progress {0}", value));
            return;
        }

        maskTexture.Fill(Color.White);
        CalcProgress();
        ZorvDebug.Log(ZorvString.Format("load progress {0}", value));
        ZorvDebug.Log(ZorvString.Format("no stored mask for progress {0}", value));
    }

    public void ToggleAutoDraw()
    {
        autoDraw = !autoDraw;
        if (!autoDraw) SaveProgress();
        if (autoButton?.Node.GetInChildren<Text>() is { } label) label.Value = autoDraw ? StopLabel : AutoLabel;
    }

    public void SaveProgress()
    {
        SaveMask();
        ZorvDebug.Log(ZorvString.Format("save progress {0} progress: {1}%", currentProgress, progress * 100));
    }

    /// <summary>Stores the mask and the hits of the level that is shown.</summary>
    public void SaveMask()
    {
        var hits = GetHitIndex();
        ZorvMaskService.Instance.SetMask(currentProgress, maskTexture.Width, maskTexture.Height, hits, GetMaskPixels());
        ZorvDebug.Log(ZorvString.Format("mask saved: Progress {0}", currentProgress));
    }

    /// <summary>Covers the whole picture again and forgets the hits.</summary>
    public void Reset()
    {
        maskTexture.Fill(Color.White);
        drawPoints.Clear();
        tempDrawPoints.Clear();
        for (int i = 0; i < gridCells.Count; i++) gridCells[i] = gridCells[i] with { isHit = false };
        CalcProgress();
    }

    public int GetHitCount()
    {
        int count = 0;
        foreach (var cell in gridCells)
        {
            if (cell.isHit) count++;
        }

        return count;
    }

    public List<int> GetHitIndex()
    {
        var hits = new List<int>();
        for (int i = 0; i < gridCells.Count; i++)
        {
            if (gridCells[i].isHit) hits.Add(i);
        }

        return hits;
    }

    /// <summary>The mask row by row from the bottom: white where covered, black where wiped.</summary>
    public Color[] GetMaskPixels() => maskTexture.GetPixels();

    public byte[] GetMaskPixelsAsByteArray() => maskTexture.EncodePng();

    public void LoadSavedData() => ZorvDebug.Log(ZorvString.Format("load progress {0} data", currentProgress));

    protected override void OnStart()
    {
        var size = AreaSize;
        whiteTexture = new Texture(1, 1);
        whiteTexture.Fill(Color.White);
        maskTexture = new RenderTexture(Math.Max((int)size.X, 1), Math.Max((int)size.Y, 1));
        maskTexture.Fill(Color.White);
        InitMaterials();
        InitializeGrid();
        autoButton?.Clicked += ToggleAutoDraw;
        LoadProgress(currentProgress);
    }

    protected override void OnFrame()
    {
        if (autoDraw) AutoDrawStep();
        if (debugMode) DrawGrid();
    }

    protected override void OnDestroyed()
    {
        if (autoButton is not null) autoButton.Clicked -= ToggleAutoDraw;
        maskTexture?.Release();
        whiteTexture?.Destroy();
        blurredSprite?.Texture.Destroy();
    }

    private void InitImage()
    {
        var before = blurredSprite;
        blurredSprite = BlurredCopy.Apply(overlayImage, mGaussianBlurMat, iterations, blurSpread, downSample);
        before?.Texture.Destroy();
    }

    private void InitMaterials()
    {
        InitImage();
        overlayMaterial = new Material(maskShader);
        overlayMaterial.SetTexture(MaskProperty, maskTexture);
        overlayImage.Material = overlayMaterial;
    }

    /// <summary>Column by column from the bottom left; cells at the right and top may reach past the area.</summary>
    private void InitializeGrid()
    {
        gridCells.Clear();
        var size = AreaSize;
        int side = Math.Max(calcRectSize, 1);
        for (float x = -size.X / 2; x < size.X / 2; x += side)
        {
            for (float y = -size.Y / 2; y < size.Y / 2; y += side)
            {
                gridCells.Add(new GridCell(new Rect(x, y, side, side), isHit: false));
            }
        }
    }

    /// <summary>One stamp of the brush, which hits at most one cell: the first in grid order that it reaches.</summary>
    private void ClearMask(Vector2 point)
    {
        drawPoints.Add(point);
        tempDrawPoints.Add(point);

        // The mask's pixels count from its bottom left, the point from the area's centre.
        var size = AreaSize;
        var centre = new Vector2(point.X + size.X / 2, size.Y / 2 + point.Y);
        if (brushTexture is not null)
        {
            var square = new Rect(centre - new Vector2(brushSize / 2f), new Vector2(brushSize));
            maskTexture.Draw(brushTexture, square, Color.Black);
        }
        else
        {
            StampDisc(centre);
        }

        for (int i = 0; i < gridCells.Count; i++)
        {
            var cell = gridCells[i];
            if (cell.isHit) continue;
            if (!cell.rect.Contains(point) && Vector2.Distance(cell.rect.Center, point) >= brushSize) continue;

            gridCells[i] = cell with { isHit = true };
            break;
        }
    }

    private void StampDisc(Vector2 centre)
    {
        float radius = brushSize / 2f;
        for (int i = 0; i <= RimPoints; i++)
        {
            float angle = i * 2 * MathF.PI / RimPoints;
            disc[2 * i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            disc[2 * i + 1] = centre;
        }

        maskTexture.FillTriangleStrip(disc, Color.Black);
    }

    private void CalcProgress()
    {
        progress = gridCells.Count == 0 ? 0 : Math.Clamp(GetHitCount() / (float)gridCells.Count, 0, 1);
        var line = ZorvString.Format(ProgressFormat, progress * 100);
        progressText?.Value = line;
        ZorvDebug.Log(line);
        onProgressChanged?.Invoke(progress);
    }

    private void ApplyMask(MaskState stored)
    {
        for (int i = 0; i < gridCells.Count; i++)
        {
            gridCells[i] = gridCells[i] with { isHit = stored.hitIndex.BinarySearch(i) >= 0 };
        }

        if (stored.width <= 0 || stored.height <= 0 || stored.maskPixels.Length != stored.width * stored.height)
        {
            maskTexture.Fill(Color.White);
            return;
        }

        if ((stored.width, stored.height) != (maskTexture.Width, maskTexture.Height))
        {
            maskTexture.Release();
            maskTexture = new RenderTexture(stored.width, stored.height);
            overlayMaterial.SetTexture(MaskProperty, maskTexture);
        }

        maskTexture.Fill(Color.Clear);
        maskTexture.SetPixels(Array.ConvertAll(stored.maskPixels, static pixel => pixel.ToColor()));
    }

    /// <summary>One stamp a frame, row by row from the top left, one cell beyond each edge.</summary>
    private void AutoDrawStep()
    {
        var size = AreaSize;
        int side = Math.Max(calcRectSize, 1);
        var reach = size + new Vector2(2 * side);
        int columns = (int)MathF.Ceiling(reach.X / side);
        int total = columns * (int)MathF.Ceiling(reach.Y / side);
        if (autoIndex >= total)
        {
            autoDraw = false;
            autoIndex = 0;
        }

        int stamp = autoIndex % total;
        ClearMask(new Vector2(side * (stamp % columns) - reach.X / 2, reach.Y / 2 - side * (stamp / columns)));
        CalcProgress();
        autoIndex++;
    }

    private void DrawGrid()
    {
        var toWorld = rectTransform.LocalToWorld;
        var centre = rectTransform.Rect.Center;
        foreach (var cell in gridCells)
        {
            var colour = cell.isHit ? Color.Green : Color.Red;
            var (min, max) = (cell.rect.Min + centre, cell.rect.Max + centre);
            var a = Vector3.Transform(new Vector3(min, 0), toWorld);
            var b = Vector3.Transform(new Vector3(max.X, min.Y, 0), toWorld);
            var c = Vector3.Transform(new Vector3(max, 0), toWorld);
            var d = Vector3.Transform(new Vector3(min.X, max.Y, 0), toWorld);
            DebugLines.Draw(a, b, colour);
            DebugLines.Draw(b, c, colour);
            DebugLines.Draw(c, d, colour);
            DebugLines.Draw(d, a, colour);
        }
    }

    /// <summary>A screen point in the area's units from its centre, y up.</summary>
    private bool TryGetLocalPoint(Vector2 screenPoint, out Vector2 point)
    {
        bool converts = SceneQuery.TryGetLocalPoint(rectTransform, screenPoint, out var local);
        point = local - rectTransform.Rect.Center;
        return converts;
    }
}
