/*
 * The public conversions each pass a lambda and a failure text to one private method, which looks
 * up the helper, runs the lambda and translates what it throws. A helper must be set first, or the
 * conversion throws.
 */
namespace Pellory.Runtime;

/// <summary>
/// Converts objects to and from JSON through the installed helper, whose errors it raises as
/// <see cref="RuntimeException"/>.
/// </summary>
public static class RuntimeJson
{
    private const string WriteFailure = "Can not convert to JSON with exception '{0}'.";
    private const string ReadFailure = "Can not convert to object with exception '{0}'.";

    public static IJsonHelper? Helper
    {
        get => PerRun<Slot>.Value.Helper;
        set => PerRun<Slot>.Value.Helper = value;
    }

    public static string ToJson(object? obj) => Convert(helper => helper.ToJson(obj), WriteFailure);

    public static T? ToObject<T>(string json) => Convert(helper => helper.ToObject<T>(json), ReadFailure);

    public static object? ToObject(Type objectType, string json) =>
        Convert(helper => helper.ToObject(objectType, json), ReadFailure);

    private static T Convert<T>(Func<IJsonHelper, T> conversion, string failure)
    {
        var helper = Helper ?? throw new RuntimeException("The scene names no JSON helper.");
        try
        {
            // A RuntimeException from the helper fails the filter below and reaches the caller as
            // it is, not wrapped again.
            return conversion(helper);
        }
        catch (Exception exception) when (exception is not RuntimeException)
        {
            // The whole exception fills {0}, so its type and stack trace join the message.
            throw new RuntimeException(TextFormatter.Format(failure, exception), exception);
        }
    }

    private sealed class Slot
    {
        public IJsonHelper? Helper { get; set; }
    }
}
