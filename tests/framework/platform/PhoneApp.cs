namespace Zorv.Tests;

/// <summary>The framework on a phone whose Java side writes down every call.</summary>
public sealed class PhoneApp : TestFramework
{
    public PhoneApp()
        : base(beforeStart: Connect) => Java.Calls.Clear();

    public PlatformComponentBase Gateway => ZorvGameEntryBase.Platform;

    public RecordingJava Java => (RecordingJava)Gateway.Java!;

    public void OpenLogGate() => ZorvGameEntryBase.ZorvConfig.AddCustomData(ZorvConstant.Config.ShowAllLog, true);

    private static void Connect()
    {
        var gateway = AppRuntime.Require<PlatformComponentBase>();
        var config = ZorvGameEntryBase.ZorvConfig = AppRuntime.Require<ZorvConfigComponent>();
        config.CustomDic[ZorvConstant.Config.CustomJniClassName] = new ZorvGroup { StrValue = "Project" };
        config.CustomDic[ZorvConstant.Config.CustomJniBaseClassName] = new ZorvGroup { StrValue = "host.Base" };
        gateway.Java = new RecordingJava();
        gateway.IsDebug();
    }
}

/// <summary>A Java side whose objects are the texts of how they were made.</summary>
public sealed class RecordingJava : IJavaRuntime
{
    /// <summary>Each as "Target.method(arguments)".</summary>
    public List<string> Calls { get; } = [];

    /// <summary>The arguments of the last call.</summary>
    public object?[] Arguments { get; private set; } = [];

    public Func<string, object?[], object?> Answer { get; set; } = (_, _) => null;

    public List<string> TakeCalls()
    {
        List<string> calls = [.. Calls];
        Calls.Clear();
        return calls;
    }

    public object FindClass(string name) => name;

    public object New(object type, string? signature, params object?[] arguments) =>
        arguments.Length == 0 ? type : $"{type}({Join(arguments)})";

    public object NewArray(object elementType, object[] elements) => $"[{Join(elements)}]";

    public object? Call(object target, string method, string? signature, params object?[] arguments)
    {
        Calls.Add($"{target}.{method}({Join(arguments)})");
        Arguments = arguments;
        return Answer(method, arguments);
    }

    public object? CallStatic(object target, string method, string? signature, params object?[] arguments) =>
        Call(target, method, signature, arguments);

    private static string Join(object?[] arguments) =>
        string.Join(", ", arguments.Select(each => each is float number ? $"{number}f" : each));
}
