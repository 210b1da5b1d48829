/*
 * Passes leaderboard requests to the platform gateway and wraps each callback with
 * OutsideJson.Into, so the caller hears a typed model, or null if the reply text can't be read.
 * Picture replies are also kept in PlayerIconDict, keyed by playerId, where GetZorvPlayerIconData
 * finds them without asking the host. Base64StringToTexture turns picture text into a texture of
 * the wanted size and leaves that dictionary alone.
 */
namespace Zorv;

/// <summary>The host's leaderboards, with replies read into models, and the players' pictures seen so far.</summary>
public class ZorvGPLeaderboardService : ZorvInstance<ZorvGPLeaderboardService>
{
    private ZorvGPLeaderboardService()
    {
    }

    public Dictionary<string, ZorvPlayerIconData> PlayerIconDict { get; } = [];

    private static PlatformComponentBase Gateway => ZorvGameEntryBase.Platform;

    public void LoadTopScores(
        int type,
        string timeSpan,
        string collection,
        int maxResults,
        bool forceReload,
        Action<ZorvLeaderboardScores?>? callback) =>
        Gateway.LoadTopScores(type, timeSpan, collection, maxResults, forceReload, OutsideJson.Into(callback));

    public void SubmitScoreByCallBack(int type, long score, Action<ZorvScoreSubmissionDataResult?>? callback) =>
        Gateway.SubmitScoreByCallBack(type, score, OutsideJson.Into(callback));

    public void LoadCurrentPlayerScore(
        int type, string timeSpan, string collection, Action<ZorvLeaderboardScore?>? callback) =>
        Gateway.LoadCurrentPlayerScore(type, timeSpan, collection, OutsideJson.Into(callback));

    public void LoadPlayerCenteredScores(
        int type,
        string timeSpan,
        string collection,
        int maxResults,
        bool forceReload,
        Action<ZorvLeaderboardScores?>? callback) =>
        Gateway.LoadPlayerCenteredScores(
            type, timeSpan, collection, maxResults, forceReload, OutsideJson.Into(callback));

    public void GetLeaderboardPlayIcon(string playerId, Action<ZorvPlayerIconData?>? callback) =>
        Gateway.GetLeaderboardPlayIcon(playerId, OutsideJson.Into<ZorvPlayerIconData>(icon =>
        {
            // The callback runs before the picture is stored, so a lookup made inside it still
            // finds the previous entry or null.
            callback?.Invoke(icon);
            // A null reply or an empty picture leaves an earlier entry in place.
            if (icon is { playerIcon.Length: > 0 }) SetZorvPlayerIconData(icon);
        }));

    public ZorvPlayerIconData? GetZorvPlayerIconData(string playerId) => PlayerIconDict.GetValueOrDefault(playerId);

    public void SetZorvPlayerIconData(ZorvPlayerIconData data) => PlayerIconDict[data.playerId] = data;

    /// <summary>A texture of the given size, filled with the picture. Text that is no picture throws.</summary>
    public Texture Base64StringToTexture(int w, int h, string base64Str)
    {
        var picture = Texture.Decode(Convert.FromBase64String(base64Str));
        if (picture.Width == w && picture.Height == h) return picture;

        var source = picture.GetPixels();
        var scaled = new Color[w * h];
        for (var index = 0; index < scaled.Length; index++)
        {
            var (row, column) = Math.DivRem(index, w);
            // Each target pixel takes the nearest source pixel, multiplying before the integer
            // division to keep precision. Shrinking 4x4 to 2x2, index 3 is row 1, column 1, and
            // reads source 1*4/2*4 + 1*4/2 = 10.
            scaled[index] = source[row * picture.Height / h * picture.Width + column * picture.Width / w];
        }

        picture.Destroy();
        var texture = new Texture(w, h);
        texture.SetPixels(scaled);
        return texture;
    }
}
