namespace Zorv;

/// <summary>The game service that is built into a phone's own system.</summary>
public interface IGameCentre
{
    /// <param name="done">Hears who signed in, or null if nobody did.</param>
    void SignIn(Action<GameCentreUser?> done);
}

/// <summary>The player who is signed in to the phone's game service.</summary>
public sealed record GameCentreUser(string Name, string Id, bool IsUnderage);
