namespace Zorv.Tests;

/// <summary>
/// A running stage with the runtime's components, a configuration, the settings file and a started entry object.
/// </summary>
public class TestFramework : TestRuntime
{
    /// <summary>The resources root, as asset paths and files in the package spell it.</summary>
    public const string Res = "Assets/GameMain/Res";

    private readonly string components;
    private readonly Action? beforeStart;

    /// <param name="components">More markup for the entry object's node, such as a component under test.</param>
    /// <param name="beforeStart">Runs in every run, when all components are awake and none has started.</param>
    public TestFramework(string components = "", Action? beforeStart = null)
        : base(typeof(TestFramework).Assembly, typeof(ZorvGameEntryBase).Assembly)
    {
        this.components = components;
        this.beforeStart = beforeStart;
        StartFramework();
    }

    /// <summary>Every line that this run has logged.</summary>
    public List<LogLine> Lines { get; } = [];

    public override void Restart(bool killed = false)
    {
        base.Restart(killed);
        StartFramework();
    }

    /// <summary>Writes the dictionary that <see cref="ZorvGameEntryBase.SetLanguage"/> will load.</summary>
    public void WriteDictionary(Language language, params (string Key, string Text)[] texts)
    {
        var entries = new JsonTree { ["Language"] = language.ToString() };
        foreach (var (key, text) in texts) entries[key] = text;
        Package.Write($"{Res}/Localization/{language}/Dictionaries/Default.json", JsonTree.NewArray(entries).ToJson());
    }

    private void StartFramework()
    {
        Lines.Clear();
        Host.LogOutput = Lines.Add;
        RuntimeJson.Helper = new ZorvMapperJsonHelper();
        AppRuntime.Require<SettingComponent>().Helper = typeof(DefaultSettingJsonHelper);
        AppRuntime.Require<LocalizationComponent>().Helper = typeof(ZorvLocalizationJsonHelper);
        Build($"""
            <Node name="Entry">
              <TestEntry />
              <PlatformComponentBase />
              <ZorvConfigComponent>
                <NetConfigs>
                  <Entry key="ResourceUrl" value="http://server.test/media" />
                </NetConfigs>
                <CustomDic>
                  <Entry key="CustomCResources" Type="String" StrValue="Res" />
                </CustomDic>
              </ZorvConfigComponent>
              {components}
              <ZorvGamePlayerData />
              <Node name="UICamera"><Camera Kind="Interface" /></Node>
            </Node>
            """);
        beforeStart?.Invoke();
        Step();
    }
}

/// <summary>Starts as a game's entry object does.</summary>
public sealed class TestEntry : ZorvGameEntryBase
{
    protected override void OnStart()
    {
        FindRuntimeComponents();
        ZorvConfig = AppRuntime.Require<ZorvConfigComponent>();
        Platform = AppRuntime.Require<PlatformComponentBase>();
        Analytics = ZorvAnalyticsBase.Create();
        UICamera = Node.GetInChildren<Camera>()!;
        ZorvLogHelper.LogMessageReceived();
    }
}
