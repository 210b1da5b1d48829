/*
 * Starts a simulated game at level 2 with 100 gold and 10 diamonds for the shop test classes that
 * derive from it. xUnit builds a new instance for each test, so the initialiser of Game runs
 * before the test body and Dispose ends that game after it. Shop, Player and the other static
 * helpers read global service instances, so they answer for whichever game is running at the
 * moment.
 */
namespace Arrow.Tests;

/// <summary>A running game whose player is too new for discounts and pop-ups, and short ways into its shop.</summary>
public abstract class ShopFixture : IDisposable
{
    protected const int DailyCoins = 201;
    protected const int AdvertCoins = 202;
    protected const int CoinsForDiamonds = 301;
    protected const int SmallCoinPack = 302;
    protected const int MediumCoinPack = 303;
    protected const int Hint = 512;
    protected const int FiveHints = 522;

    /// <summary>Noon in UTC, and 20:00 on the game's calendar.</summary>
    protected static readonly DateTimeOffset Noon = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    protected GameDriver Game { get; } =
        GameDriver.Start(new() { Clock = Noon }).Boot(level: 2, gold: 100, diamonds: 10);

    protected static ZorvShopService Shop => ZorvShopService.Instance;

    protected static ZorvPlayerService Player => ZorvPlayerService.Instance;

    protected static int Gold => Player.GetProp(PropEnumType.Gold);

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static ZorvShopData Item(int id) => Shop.GetShopData(id)!;

    protected static void Buy(int id) => Shop.ToPay(Item(id), UIFormId.ShopForm);

    protected static bool IsOpen(UIFormId form) => GameEntry.UI.HasUIForm(form);

    protected static bool IsLit(RedPointType badge) => ZorvRedPointService.Instance.GetRedPointState(badge);

    /// <summary>
    /// Boot gets no level or amounts here, unlike the first one, so what a test reads afterwards is
    /// what the game saved itself.
    /// </summary>
    protected void Restart(double afterHours = 0)
    {
        Game.Restart(killed: true, TimeSpan.FromHours(afterHours));
        Game.Boot();
    }

    protected void Open(UIFormId form, object? data = null)
    {
        GameEntry.UI.OpenUIForm(form, data);
        Game.Wait(0.6);
    }

    protected void Press(string button)
    {
        Game.Tap(button);
        Game.Wait(0.6);
    }

    protected string TextAt(string path) => Game.Find(path).Get<Text>()!.PlainText;

    /// <summary>
    /// A graphic counts as grey as soon as it has a material set, whichever material that is.
    /// </summary>
    protected bool IsGrey(string path) => Game.Find(path).Get<Graphic>()!.Material != null;
}
