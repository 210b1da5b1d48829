/*
 * Checks what analytics reports look like when they leave the game, and when they leave. The first
 * test runs on a PhoneApp and reads the Java calls; the others run on a TestFramework and read the
 * reports that HostSimulation.Current recorded. Each test creates its own app before touching
 * Analytics, which is looked up through the static game entry.
 */
namespace Zorv.Tests;

public class AnalyticsTests
{
    private static ZorvAnalyticsBase Analytics => ZorvGameEntryBase.Analytics;

    /// <summary>
    /// LevelEnd leaves out a time of 0 and a false success. Event values travel as text, while
    /// Track keeps JSON types and adds TrackType.
    /// </summary>
    [Fact]
    public void Each_report_is_one_call_with_its_keys_in_order()
    {
        using var app = new PhoneApp();
        (Action Report, string Call)[] table =
        [
            (() => Analytics.SendEvent(3), "onEventCount(Event3, )"),
            (() => Analytics.LevelEnd("5", 0, false), """onEventCount(level_end, {"level_name":"5"})"""),
            (() => Analytics.LevelEnd("5", 30, true),
                """onEventCount(level_end, {"level_name":"5","success_bool":"True","nf_time_long":"30"})"""),
            (() => app.Gateway.SendEvent("e", [], isShuShu: true), """onEventCount(e, {"ShuShu":"true"})"""),
            (() => Analytics.Track("e", null, TrackType.FB), "onTrack(e, )"),
            (() => Analytics.TrackLevelEnd("5"),
                """onTrack(level_end, {"level_name":"5","success":true,"TrackType":7})"""),
            (() => Analytics.TrackTimerEnd("t"),
                """onTrackTimer(t, {"TrackTimerAction":"trackTimerEnd","TrackType":3})"""),
            (() => Analytics.OnResourceAction("gold", -2, "t", "i"), "OnResourceAction(2, gold, -2f, t, i)"),
        ];

        foreach (var (report, call) in table)
        {
            report();
            // TakeCalls empties the record, so each row sees its own calls and an extra one fails
            // the test.
            Assert.Equal([$"host.Base.{call}"], app.Java.TakeCalls());
        }
    }

    [Fact]
    public void A_user_property_waits_for_the_next_update_of_its_own_kind()
    {
        using var app = new TestFramework();

        // The last argument decides whether to send now. Sending stars takes the waiting wins
        // along but leaves gold, which waits for vip. A sent batch is emptied, so the final report
        // holds gold alone.
        Analytics.UserSetData("gold", 10, false);
        Analytics.UserAddDic("wins", 1, false);
        Analytics.UserAddDic("stars", 2, true);
        Analytics.UserSetData("vip", true, true);
        Analytics.UserSetData("gold", 5, true);

        Assert.Equal(
            [
                new("userAdd", """{"wins":"1","stars":"2"}"""),
                new("userSet", """{"gold":10,"vip":true}"""),
                new("userSet", """{"gold":5}"""),
            ],
            HostSimulation.Current.Reports);
    }

    [Fact]
    public void The_funnel_of_a_new_player_ends_at_ten_steps()
    {
        using var app = new TestFramework();

        // The steps gather into one text joined by bars. The eleventh, k, must not appear in the
        // last report.
        foreach (var step in "abcdefghijk") Analytics.NewPlayerStep($"{step}");

        Assert.Equal("""{"step":"a|b|c|d|e|f|g|h|i|j"}""", HostSimulation.Current.Sent("step")[^1]);
    }
}
