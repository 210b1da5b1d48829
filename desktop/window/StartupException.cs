namespace Pellory.Desktop;

/// <summary>The game cannot run here. The message is one line meant for the player.</summary>
internal sealed class StartupException(string message) : Exception(message);
