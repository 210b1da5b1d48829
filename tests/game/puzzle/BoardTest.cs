namespace Arrow.Tests;

/// <summary>A player with props in hand, on a small board of the test's own.</summary>
public abstract class BoardTest : IDisposable
{
    protected const int Level = 20;
    protected const int PropsHeld = 5;

    // Two rows of a 4 by 4 board, each with an arrow at the right edge and one behind it. These are their heads.
    protected const int Front = 3;
    protected const int Behind = 1;
    protected const int UpperFront = 7;
    protected const int UpperBehind = 5;

    protected GameDriver Game { get; } = GameDriver.Start().Boot(level: Level);

    protected static ZorvGameService Puzzle => ZorvGameService.Instance;

    protected static ZorvPlayerService Player => ZorvPlayerService.Instance;

    protected string ArrowCountShown => Game.Find("SetpTxt").Bind<Text>().Value;

    protected int HeartsShown => Game.Find("HeartsParent").Children
        .Count(heart => heart.ActiveSelf && heart.Bind("Image").LocalScale.X > 0);

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static int Spent(PropEnumType prop) => PropsHeld - Player.GetProp(prop);

    protected static int Reports(string name) => HostSimulation.Current.Sent(name).Count();

    protected static ZorvCell ArrowOn(int cell) => Puzzle.GetGridNode(cell)!.ArrowGoCell!;

    protected void EnterTwoRows() => Enter([1, 0], [3, 2], [5, 4], [7, 6]);

    protected void Enter(params int[][] arrows)
    {
        var user = Player.UserData;
        user.ClearItemFreeNumber = user.MagicItemFreeNumber = user.ShuffleItemFreeNumber = 0;
        foreach (var prop in (PropEnumType[])[PropEnumType.MagicItem, PropEnumType.ShuffleItem])
        {
            Player.SetProp(prop, PropsHeld);
        }

        Game.ReplaceLevel(Level, LevelFiles.Describe(4, 4, arrows)).EnterLevel();
    }

    protected void Tap(params int[] cells)
    {
        foreach (var cell in cells) Game.TapCell(cell);
    }
}
