/*
 * Sends leaderboard and saved-game requests to the host as named actions. The methods that take a
 * callback mostly build a pooled map and pass it to Ask, which names the callback, sends the map
 * and returns it to the pool. Those without one use CustomMethod, so no callback name goes along.
 * Saved games that the host reports go on to ZorvGPSaveGameService. Sign-in is the exception: it
 * uses the GameCentre service and not a named action.
 */
using static Zorv.ZorvConstant;

namespace Zorv;

// The host's leaderboards and saved games. A callback hears the JSON text of the reply.
public partial class PlatformComponentBase
{
    /// <summary>The game service of an iPhone's own system.</summary>
    [NotCloned]
    public IGameCentre? GameCentre { get; set; }

    public virtual void SubmitScore(int type, long score, string leaderBoardId) =>
        CustomMethod(ActionName.SubmitScore, ScoreMap(type, score));

    public virtual void LeaderboardsData(int type) =>
        CustomMethod(ActionName.LeaderboardScores, Map(("type_int", Digits(type))));

    /// <summary>Signs the player in on an iPhone, and calls back if that worked. Elsewhere it does nothing.</summary>
    public virtual void LocalUserAuthenticate(Action? callback)
    {
        if (Stage.Host.Device.Platform != DevicePlatform.IOS) return;

        try
        {
            // A missing service is thrown only to reach the catch below, so it ends in the same
            // log line as a sign-in call that fails. The caller sees no exception, and its
            // callback is not called.
            var service = GameCentre ?? throw new InvalidOperationException("The device has no game service.");
            service.SignIn(user => OnSignedIn(user, callback));
        }
        catch (Exception)
        {
            ZorvDebug.Log("game center Authentication error");
        }
    }

    /// <summary>
    /// Does nothing here, so the callback is not called.
    /// </summary>
    public virtual void GetMyScore(string leaderboardID, Action<string>? callback)
    {
    }

    public virtual void LoadTopScores(
        int type, string timeSpan, string collection, int maxResults, bool forceReload, Action<string>? callback) =>
        Ask(ActionName.LoadTopScores, PageMap(type, timeSpan, collection, maxResults, forceReload), callback);

    /// <summary>
    /// The same action and values as SubmitScore, with a callback name added so that the reply can
    /// find its way back.
    /// </summary>
    public virtual void SubmitScoreByCallBack(int type, long score, Action<string>? callback) =>
        Ask(ActionName.SubmitScore, ScoreMap(type, score), callback);

    public virtual void LoadCurrentPlayerScore(
        int type, string timeSpan, string collection, Action<string>? callback) =>
        Ask(ActionName.LoadCurrentPlayerScore, BoardMap(type, timeSpan, collection), callback);

    public virtual void LoadPlayerCenteredScores(
        int type, string timeSpan, string collection, int maxResults, bool forceReload, Action<string>? callback)
    {
        var param = PageMap(type, timeSpan, collection, maxResults, forceReload);
        Ask(ActionName.LoadPlayerCenteredScores, param, callback);
    }

    public virtual void GetLeaderboardPlayIcon(string playerId, Action<string>? callback) =>
        Ask(ActionName.GetLeaderboardPlayIcon, Map(("playerId", playerId)), callback);

    /// <summary>
    /// The argument's name picks the overload that takes a text; a bare null would fit the one that
    /// takes a map just as well.
    /// </summary>
    public virtual void ShowSavedGamesUI() => CustomMethod(ActionName.ShowSavedGamesUI, paramJoson: null);

    /// <summary>Reply: a saved game.</summary>
    public virtual void OnGetSnapshot(string json) => ZorvGPSaveGameService.Instance.OnGetSnapshot(json);

    /// <summary>Reply: several saved games.</summary>
    public virtual void OnGetMultipleSnapshots(string json) =>
        ZorvGPSaveGameService.Instance.OnGetMultipleSnapshots(json);

    public virtual void WriteSnapshot(string saveData, Action<string>? callback) =>
        Ask(ActionName.WriteSnapshot, Map(("saveData", saveData)), callback);

    public virtual void ResolvedSnapshot(bool isSaveConflict, Action<string>? callback)
    {
        var param = Map(("isSaveConflict_boolean", isSaveConflict.ToString()));
        // The reply's name starts with the WriteSnapshot identifier, although the action sent is
        // ResolvedSnapshot. The host receives that name, so changing namedAfter changes what it
        // sees.
        Ask(ActionName.ResolvedSnapshot, param, callback, namedAfter: ActionName.WriteSnapshot);
    }

    public virtual void LoadSnapshot(string saveName) =>
        CustomMethod(ActionName.LoadSnapshot, Map(("saveName", saveName)));

    /// <summary>
    /// Uses the same action as a load by name, with an empty saveName in the map.
    /// </summary>
    public virtual void LoadSnapshotByPlayerId() => LoadSnapshot("");

    /// <summary>The log line for a player who has signed in.</summary>
    protected virtual string Describe(GameCentreUser user) =>
        $"Username: {user.Name}  \nUser ID: {user.Id} \nIsUnderage:  {user.IsUnderage}";

    private void OnSignedIn(GameCentreUser? user, Action? callback)
    {
        // No user means that sign-in failed. That is only logged: the callback takes no argument
        // and runs on success alone.
        if (user == null)
        {
            ZorvDebug.Log("game center Authentication failed");
            return;
        }

        ZorvDebug.Log("game center Authentication successful");
        ZorvDebug.Log(Describe(user));
        callback?.Invoke();
    }

    /// <summary>
    /// Takes a map from the pool, as do the two builders below. Each result must go on to Ask or
    /// CustomMethod, which give it back.
    /// </summary>
    private Dictionary<string, string> ScoreMap(int type, long score) =>
        Map(("type_int", Digits(type)), ("score_long", Digits(score)));

    private Dictionary<string, string> BoardMap(int type, string timeSpan, string collection) =>
        Map(("type_int", Digits(type)), ("timeSpan", timeSpan), ("collection", collection));

    private Dictionary<string, string> PageMap(
        int type, string timeSpan, string collection, int maxResults, bool forceReload)
    {
        // Adds to the very map that BoardMap took, so there is still only one to return. For a
        // maxResults of 25 the host gets the text "25" under a key whose suffix marks it as an
        // int.
        var map = BoardMap(type, timeSpan, collection);
        map["maxResults_int"] = Digits(maxResults);
        map["forceReload_boolean"] = forceReload.ToString();
        return map;
    }
}
