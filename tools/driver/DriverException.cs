namespace Pellory.Driver;

/// <summary>A command that a player could not have carried out, such as a tap on a covered button.</summary>
public sealed class DriverException(string message) : Exception(message);
