namespace Pellory.Levels;

/// <summary>What a level number calls for: its shape, the look of its arrows and how hard it should be.</summary>
/// <param name="Depth">From 0 to 1: how strongly arrows are made to wait for one another.</param>
public sealed record LevelPlan(BoardShape Shape, bool IsSilhouette, Weave Weave, float Depth)
{
    public const int LevelCount = 500;
    public const int LastLesson = 10;

    private const int SilhouetteEvery = 3;
    private const int FrameEvery = 7;
    private const float RowsPerColumn = 1.5f;

    /// <summary>Figures are drawn wider than rectangles, since they leave their corners empty.</summary>
    private const float FigureWidening = 1.2f;

    private static readonly (int Columns, int Rows)[] Lessons =
        [(4, 4), (4, 5), (5, 5), (5, 6), (6, 7), (5, 7), (6, 8), (7, 8), (11, 11), (7, 10)];

    /// <summary>The usual board width as the game goes on.</summary>
    private static readonly (int Level, float Columns)[] Growth =
        [(LastLesson, 7.5f), (30, 10.5f), (60, 13), (100, 15.5f), (250, 17.5f), (LevelCount, 19)];

    /// <summary>Five levels make one tooth of the saw: a breather, then a climb to a hard board.</summary>
    private static readonly (float Width, float Depth)[] Tooth =
        [(0.72f, 0.3f), (0.85f, 0.55f), (0.93f, 0.7f), (1, 0.85f), (1.15f, 1)];

    public static LevelPlan For(int number)
    {
        if (number <= LastLesson) return Lesson(number);

        var (width, depth) = Tooth[(number - 1) % Tooth.Length];
        var columns = UsualColumns(number) * width;
        var weave = Weave.All[(number + number / Weave.All.Count) % Weave.All.Count];
        if (number % SilhouetteEvery == 0)
        {
            var turn = (number - LastLesson) / SilhouetteEvery + 1;
            return new LevelPlan(Figure(Outline.Silhouettes, turn, columns * FigureWidening), true, weave, depth);
        }

        var shape = number % FrameEvery == 0
            ? Figure(Outline.Frames, number / FrameEvery, columns)
            : BoardShape.Rectangle(
                Fit(columns, BoardShape.MostColumns), Fit(columns * RowsPerColumn, BoardShape.MostRows));
        return new LevelPlan(shape, false, weave, depth);
    }

    /// <summary>The share of the shape that a level's arrows cover.</summary>
    public float FillOf(Level level) => (float)level.Arrows.Sum(arrow => arrow.Indices.Length) / Shape.Cells.Count;

    private static LevelPlan Lesson(int number)
    {
        const int FirstSilhouette = 9;
        var (columns, rows) = Lessons[number - 1];
        var isSilhouette = number == FirstSilhouette;
        var shape = isSilhouette ? Figure(Outline.Silhouettes, 0, columns) : BoardShape.Rectangle(columns, rows);
        return new LevelPlan(shape, isSilhouette, Weave.Gentle, 0.5f * number / LastLesson);
    }

    private static BoardShape Figure(IReadOnlyList<Outline> outlines, int turn, float columns)
    {
        var outline = outlines[turn % outlines.Count];
        return BoardShape.Trace(outline, Math.Max(outline.FewestColumns, Fit(columns, BoardShape.MostColumns)));
    }

    private static int Fit(float cells, int most) => Math.Min(most, (int)MathF.Round(cells));

    private static float UsualColumns(int number)
    {
        var next = Array.FindIndex(Growth, point => point.Level >= number);
        var (from, to) = (Growth[next - 1], Growth[next]);
        return float.Lerp(from.Columns, to.Columns, (float)(number - from.Level) / (to.Level - from.Level));
    }
}
