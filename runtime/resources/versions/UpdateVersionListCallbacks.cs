namespace Pellory.Runtime;

/// <summary>The two ends of fetching a version list.</summary>
/// <param name="Success">Hears the list's address.</param>
/// <param name="Failure">Hears the list's address and the error's text.</param>
public sealed record UpdateVersionListCallbacks(Action<string> Success, Action<string, string> Failure);
