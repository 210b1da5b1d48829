using System.Text;
using static Zorv.CallBackStatus;

namespace Zorv.Tests;

public sealed class ServerDocumentTests : IDisposable
{
    private readonly NetworkApp app = new();

    private static ZorvConfigComponent Config => ZorvGameEntryBase.ZorvConfig;

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData("""{"gaid":"other","debug_res":true,"gm_debug":true}""", "R", false, false)]
    [InlineData("""{"gaid":"ME","gm_debug":true}""", "R", true, true)]
    [InlineData("""{"gaid":"ME","gm_debug":true},7,{"gaid":"ME","gm_debug":false,"debug_res":true}""",
        "D", true, false)]
    public void The_last_entry_for_this_device_decides_its_section_and_switches(
        string entries, string section, bool isAllowed, bool gmDebug)
    {
        Serve(Wrapped($$"""{"allowed":[{{entries.Replace("ME", app.Host.Device.Id)}}],"release":"R","debug":"D"}"""));

        Assert.Equal((CALL_SUCCESS, section), Fetch());
        Assert.Equal((isAllowed, gmDebug), (Config.Isallowed, Config.CustomBool("gm_debug")));
    }

    [Fact]
    public void Remote_values_of_unusable_kinds_are_skipped_and_a_document_without_a_section_is_a_failure()
    {
        Serve(Wrapped("""{"config":{"a":true,"e":1.5,"b":3,"f":[1],"c":"x","d":{"k": 1}}}"""));

        Assert.Equal((CALL_FALIED, null), Fetch());
        var remote = Config.RemoteConfigDic;
        Assert.Equal(["a", "b", "c", "d"], remote.Keys);
        Assert.Equal(
            (true, 3, "x", """{"k":1}"""),
            (remote["a"].Bool, remote["b"].Int, remote["c"].StrValue, remote["d"].StrValue));
    }

    [Theory]
    [InlineData("<html>", 200)]
    [InlineData("", 200)]
    [InlineData("eyJyZWxlYXNl", 200)] // the Base64 text of half a document
    [InlineData("e30=", 500)]
    public void A_bad_answer_is_retried_three_times_in_a_run_and_then_fails(string body, int status)
    {
        Serve(body, status);

        Assert.Equal((CALL_FALIED, null), Fetch());
        Assert.Equal(4, app.Server.Requests.Count);
        Assert.Equal((CALL_FALIED, null), Fetch());
        Assert.Equal(5, app.Server.Requests.Count);
    }

    private static string Wrapped(string json) => ZorvString.Base64Encode(json);

    private void Serve(string body, int status = 200) =>
        app.Server.Answer = (_, _) => new ServerReply(Encoding.UTF8.GetBytes(body), status);

    private (CallBackStatus, string?) Fetch()
    {
        var answers = new List<(CallBackStatus, string?)>();
        ZorvGameEntryBase.Platform.RequestConfigVersionInfo(
            app.Server.Address, (status, section) => answers.Add((status, section?.AsString)));
        app.OutlastTimeout();
        return Assert.Single(answers);
    }
}
