namespace Pellory.Runtime;

/// <summary>What an agent is told of a request besides its address: the form to post, and the caller's data.</summary>
public sealed record WebFormInfo(IReadOnlyDictionary<string, string>? Form, object? UserData);
