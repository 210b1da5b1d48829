namespace Pellory.Runtime;

/// <summary>An error that the runtime raises: it was misused, or work handed to it failed.</summary>
public sealed class RuntimeException(string message, Exception? cause = null) : Exception(message, cause);
