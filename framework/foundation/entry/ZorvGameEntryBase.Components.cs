/*
 * Keeps the app's component references in one Slots object per run and exposes them as static
 * properties. FindRuntimeComponents fills most of them from AppRuntime, and Init sets most back to
 * null. The two lists differ: the platform is only cleared, the resource loader is only looked up,
 * and the analytics, configuration, cameras, canvas scaler and script runtime are in neither, so
 * they have to be assigned through their setters.
 */
namespace Zorv;

// Where the rest of the app finds its components. Each is null until the entry object has started, and stays null
// if the scene lacks it.
public abstract partial class ZorvGameEntryBase
{
    /// <summary>True from the moment the entry object is destroyed.</summary>
    public static bool IsDestroy { get => Run.IsDestroy; set => Run.IsDestroy = value; }

    public static BaseComponent Base { get => Run.Base; set => Run.Base = value; }

    public static DataNodeComponent DataNode { get => Run.DataNode; set => Run.DataNode = value; }

    public static DataTableComponent DataTable { get => Run.DataTable; set => Run.DataTable = value; }

    public static DebuggerComponent Debugger { get => Run.Debugger; set => Run.Debugger = value; }

    public static DownloadComponent Download { get => Run.Download; set => Run.Download = value; }

    public static EntityComponent Entity { get => Run.Entity; set => Run.Entity = value; }

    public static EventComponent Event { get => Run.Event; set => Run.Event = value; }

    public static FsmComponent Fsm { get => Run.Fsm; set => Run.Fsm = value; }

    /// <summary>
    /// SetLanguage writes the language here before it reloads the texts, because the dictionary's
    /// asset path is built from it.
    /// </summary>
    public static LocalizationComponent Localization { get => Run.Localization; set => Run.Localization = value; }

    public static NetworkComponent Network { get => Run.Network; set => Run.Network = value; }

    public static ObjectPoolComponent ObjectPool { get => Run.ObjectPool; set => Run.ObjectPool = value; }

    public static ProcedureComponent Procedure { get => Run.Procedure; set => Run.Procedure = value; }

    /// <summary>
    /// ZorvFileUtils takes its read-write folder from this component, so its calls for that folder
    /// need the component to be found first.
    /// </summary>
    public static ResourceComponent Resource { get => Run.Resource; set => Run.Resource = value; }

    public static SceneComponent Scene { get => Run.Scene; set => Run.Scene = value; }

    /// <summary>
    /// ZorvDataDictionary reads this in its constructor whenever it is given a setting name, so
    /// such dictionaries can be created only after the lookup.
    /// </summary>
    public static SettingComponent Setting { get => Run.Setting; set => Run.Setting = value; }

    public static SoundComponent Sound { get => Run.Sound; set => Run.Sound = value; }

    public static UIComponent UI { get => Run.UI; set => Run.UI = value; }

    public static WebRequestComponent WebRequest { get => Run.WebRequest; set => Run.WebRequest = value; }

    public static ConfigComponent Config { get => Run.Config; set => Run.Config = value; }

    public static PlatformComponentBase Platform { get => Run.Platform; set => Run.Platform = value; }

    public static ZorvAnalyticsBase Analytics { get => Run.Analytics; set => Run.Analytics = value; }

    /// <summary>
    /// Nearly all asset paths start with a folder name taken from this component, so it must be
    /// assigned before they are asked for.
    /// </summary>
    public static ZorvConfigComponent ZorvConfig { get => Run.ZorvConfig; set => Run.ZorvConfig = value; }

    public static Camera UICamera { get => Run.UICamera; set => Run.UICamera = value; }

    /// <summary>
    /// Declared nullable, unlike the UI camera, so the compiler makes callers allow for a scene
    /// without one.
    /// </summary>
    public static Camera? MainCamera { get => Run.MainCamera; set => Run.MainCamera = value; }

    public static CanvasScaler CanvasScaler { get => Run.CanvasScaler; set => Run.CanvasScaler = value; }

    public static HotfixRuntimeComponentBase? HotfixRuntime
    {
        get => Run.HotfixRuntime;
        set => Run.HotfixRuntime = value;
    }

    public static ZorvResourceLoaderComponent ResourceLoader
    {
        get => Run.ResourceLoader;
        set => Run.ResourceLoader = value;
    }

    /// <summary>
    /// Asked for on each access and not cached in a static field, so that reads and writes go to
    /// the Slots object that PerRun gives at that moment.
    /// </summary>
    private static Slots Run => PerRun<Slots>.Value;

    /// <summary>Forgets the runtime's components and the platform gateway, ahead of a restart.</summary>
    public static void Init()
    {
        // Only the references are dropped; nothing is stopped or destroyed here. Code that reads
        // one of these properties between this call and the next lookup gets null, although the
        // declared type does not say so.
        Base = null!;
        DataNode = null!;
        DataTable = null!;
        Debugger = null!;
        Download = null!;
        Entity = null!;
        Event = null!;
        Fsm = null!;
        Localization = null!;
        Network = null!;
        ObjectPool = null!;
        Procedure = null!;
        Resource = null!;
        Scene = null!;
        Setting = null!;
        Sound = null!;
        UI = null!;
        WebRequest = null!;
        Config = null!;
        // The lookup below does not bring this one back, so it stays null until other code assigns
        // it.
        Platform = null!;
    }

    /// <summary>Looks the runtime's components up. The entry object calls it first thing when it starts.</summary>
    protected static void FindRuntimeComponents()
    {
        // The "!" here and below only quiets the compiler. When Find returns null, that null is
        // stored and shows up at the first use of the property, not here.
        Base = AppRuntime.Find<BaseComponent>()!;
        DataNode = AppRuntime.Find<DataNodeComponent>()!;
        DataTable = AppRuntime.Find<DataTableComponent>()!;
        Debugger = AppRuntime.Find<DebuggerComponent>()!;
        Download = AppRuntime.Find<DownloadComponent>()!;
        Entity = AppRuntime.Find<EntityComponent>()!;
        Event = AppRuntime.Find<EventComponent>()!;
        Fsm = AppRuntime.Find<FsmComponent>()!;
        Localization = AppRuntime.Find<LocalizationComponent>()!;
        Network = AppRuntime.Find<NetworkComponent>()!;
        ObjectPool = AppRuntime.Find<ObjectPoolComponent>()!;
        Procedure = AppRuntime.Find<ProcedureComponent>()!;
        Resource = AppRuntime.Find<ResourceComponent>()!;
        Scene = AppRuntime.Find<SceneComponent>()!;
        Setting = AppRuntime.Find<SettingComponent>()!;
        Sound = AppRuntime.Find<SoundComponent>()!;
        UI = AppRuntime.Find<UIComponent>()!;
        WebRequest = AppRuntime.Find<WebRequestComponent>()!;
        Config = AppRuntime.Find<ConfigComponent>()!;
        // Init leaves this reference alone, so the old loader stays reachable until this line
        // overwrites it. OnDestroyed allows for null when it releases the loader's cached data.
        ResourceLoader = AppRuntime.Find<ZorvResourceLoaderComponent>()!;
    }

    /// <summary>
    /// A new component needs a field here and a property above, plus a line in
    /// FindRuntimeComponents if AppRuntime holds it and one in Init if a restart should forget it.
    /// </summary>
    private sealed class Slots
    {
        /// <summary>
        /// Starts false for a new Slots object. OnDestroyed sets it before it shuts the runtime
        /// down, so code that runs during the shutdown already sees true. Init does not reset it.
        /// </summary>
        public bool IsDestroy;
        public BaseComponent Base = null!;
        public DataNodeComponent DataNode = null!;
        public DataTableComponent DataTable = null!;
        public DebuggerComponent Debugger = null!;
        public DownloadComponent Download = null!;
        public EntityComponent Entity = null!;
        public EventComponent Event = null!;
        public FsmComponent Fsm = null!;
        public LocalizationComponent Localization = null!;
        public NetworkComponent Network = null!;
        public ObjectPoolComponent ObjectPool = null!;
        public ProcedureComponent Procedure = null!;
        public ResourceComponent Resource = null!;
        public SceneComponent Scene = null!;
        public SettingComponent Setting = null!;
        public SoundComponent Sound = null!;
        public UIComponent UI = null!;
        public WebRequestComponent WebRequest = null!;
        public ConfigComponent Config = null!;
        public PlatformComponentBase Platform = null!;
        public ZorvAnalyticsBase Analytics = null!;
        public ZorvConfigComponent ZorvConfig = null!;
        public ZorvResourceLoaderComponent ResourceLoader = null!;
        public Camera UICamera = null!;
        public Camera? MainCamera;
        public CanvasScaler CanvasScaler = null!;
        public HotfixRuntimeComponentBase? HotfixRuntime;
    }
}
