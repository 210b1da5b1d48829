/*
 * Builds a java.lang.Exception from a name, a reason and a stack trace, and hands it to the static
 * logException of the host's base class. The StackTrace overload turns its trace into text and
 * calls the string one, so both share the parsing and the catch.
 */
using System.Diagnostics;
using System.Globalization;

namespace Zorv;

// A crash record reaches the host as a Java exception that carries our own stack.
public partial class ZorvJniComponent
{
    private const string MessageSignature = "(Ljava/lang/String;)V";
    private const string FrameSignature = "(Ljava/lang/String;Ljava/lang/String;Ljava/lang/String;I)V";

    public override void RecordCustomException(string name, string reason, StackTrace stackTrace) =>
        RecordCustomException(name, reason, stackTrace.ToString());

    public override void RecordCustomException(string name, string reason, string stackTraceString)
    {
        // One catch covers the parsing and the Java calls alike: a failure while recording is
        // logged as a warning and does not reach the caller, unlike in the other operations.
        try
        {
            var exception = mJava.New(mJava.FindClass("java/lang/Exception"), MessageSignature, $"{name}:{reason}");
            mJava.Call(exception, "setStackTrace", "([Ljava/lang/StackTraceElement;)V", ToJavaStack(stackTraceString));

            // Dots become slashes, the form used for the other classes here: "a.b.C" is looked up
            // as "a/b/C".
            var baseClass = mJava.FindClass(mBaseClassName.Replace('.', '/'));
            mJava.CallStatic(baseClass, "logException", "(Ljava/lang/Throwable;)V", exception);
        }
        catch (Exception error)
        {
            ZorvDebug.LogWarning($"RecordCustomException{error.Message}");
        }
    }

    private object ToJavaStack(string stackTraceString)
    {
        var frameClass = mJava.FindClass("java/lang/StackTraceElement");
        var frames = Array.ConvertAll(ZorvString.ParseStackTraceString(stackTraceString), frame =>
        {
            var line = int.Parse(frame["line"], CultureInfo.InvariantCulture);
            return mJava.New(frameClass, FrameSignature, frame["class"], frame["method"], frame["file"], line);
        });
        return mJava.NewArray(frameClass, frames);
    }
}
